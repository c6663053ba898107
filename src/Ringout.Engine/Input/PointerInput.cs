using System.Numerics;

namespace Ringout.Engine.Input;

/// <summary>The pointer (mouse or one touch) as the host saw it at the start of the frame.
/// Positions are pixels from the bottom left, y upward.</summary>
public sealed class PointerInput
{
    public Vector2 Position { get; private set; }
    public bool IsHeld { get; private set; }
    public bool WentDown { get; private set; }
    public bool WentUp { get; private set; }

    /// <summary>Called by the host (or a test) once per frame before the frame runs.</summary>
    public void Feed(Vector2 position, bool held)
    {
        WentDown = held && !IsHeld;
        WentUp = !held && IsHeld;
        IsHeld = held;
        Position = position;
    }
}
