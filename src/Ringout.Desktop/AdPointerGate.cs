namespace Ringout.Desktop;

/// <summary>
/// Whether the game sees the pointer held. While an ad covers the game, and afterwards until the pointer is let go,
/// it sees it released, so a press meant for the ad (its close button) never steers or kicks.
/// </summary>
public sealed class AdPointerGate
{
    private bool _blocked;

    /// <summary>Call once per frame with the real pointer and whether an ad covered the game as the frame began.</summary>
    public bool GameSeesHeld(bool held, bool adShowing)
    {
        // A press is the ad's if it was down while the ad showed; it stays the ad's until let go.
        _blocked = held && (adShowing || _blocked);
        return held && !_blocked;
    }
}
