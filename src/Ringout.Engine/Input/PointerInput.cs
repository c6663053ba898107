using System.Numerics;

namespace Ringout.Engine.Input;

/// <summary>The mouse and the touches as the host saw them at the start of the frame.
/// Positions are pixels from the bottom left, y upward.</summary>
public sealed class PointerInput
{
    private readonly List<Touch> _touches = new();

    public Vector2 Position { get; private set; }
    public bool IsHeld { get; private set; }
    public bool WentDown { get; private set; }
    public bool WentUp { get; private set; }

    /// <summary>Whether the platform has a mouse, set by the host. A loop starts with one, as on the desktop.</summary>
    public bool MousePresent { get; set; } = true;

    /// <summary>The fingers on the screen, in the platform's order.</summary>
    public IReadOnlyList<Touch> Touches => _touches;

    /// <summary>The mouse's position and button; called by the host (or a test) once per frame before the frame runs.</summary>
    public void Feed(Vector2 position, bool held)
    {
        WentDown = held && !IsHeld;
        WentUp = !held && IsHeld;
        IsHeld = held;
        Position = position;
    }

    /// <summary>This frame's touches; called by the host (or a test) once per frame before the frame runs.</summary>
    public void FeedTouches(params ReadOnlySpan<Touch> touches)
    {
        _touches.Clear();
        _touches.AddRange(touches);
    }
}
