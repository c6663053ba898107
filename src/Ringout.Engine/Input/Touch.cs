using System.Numerics;

namespace Ringout.Engine.Input;

/// <summary>One finger on the screen: where it is, in pixels from the bottom left with y upward, and what it did.</summary>
public readonly record struct Touch(Vector2 Position, TouchPhase Phase);
