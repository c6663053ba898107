namespace Ringout.Engine.Input;

/// <summary>What a touch did since the last frame.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Cancelled,
}
