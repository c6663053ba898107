/*
 * Turns clip events into C# events, so that listeners such as CharacterTrail need not know the
 * clips. Because the clips find the methods by name, renaming one here breaks its link to them.
 */
using Ringout.Engine.Scenes;

namespace Ringout.Game.Characters;

/// <summary>Relays the events of the character's animation clips, which call these methods by name.</summary>
public sealed class CharacterAnimationsEvents : Component
{
    public event Action? OnKickAnimationFinished;
    public event Action? OnWakeUpAnimationFinished;
    public event Action? OnBottomKickAnimationAchievedKeyFrame;
    public event Action? OnWinAnimationFinished;
    public event Action? OnLeftLegStep;
    public event Action? OnRightLegStep;

    public void KickAnimationFinished() => OnKickAnimationFinished?.Invoke();
    public void WakeUpAnimationFinished() => OnWakeUpAnimationFinished?.Invoke();
    public void BottomKickAnimationAchievedKeyFrame() => OnBottomKickAnimationAchievedKeyFrame?.Invoke();
    public void WinAnimationFinished() => OnWinAnimationFinished?.Invoke();
    public void LeftLegOnGround() => OnLeftLegStep?.Invoke();
    public void RightLegOnGround() => OnRightLegStep?.Invoke();

    /// <summary>
    /// For a landing on both feet: raises the left step and then the right, so a trail lays two
    /// footprints.
    /// </summary>
    public void BothLegOnGround()
    {
        OnLeftLegStep?.Invoke();
        OnRightLegStep?.Invoke();
    }
}
