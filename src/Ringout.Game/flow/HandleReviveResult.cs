namespace Ringout.Game.Flow;

/// <summary>The answer to one revive offer, holding the place the player finishes in if it is not taken.</summary>
public sealed class HandleReviveResult(CoreGameLoop loop, int place)
{
    public int place { get; } = place;

    public void Invoke(bool revived)
    {
        if (revived) loop.HandleRevived();
        else loop.HandleNotRevived(place);
    }
}
