using System.Text.Json.Serialization;

namespace Ringout.Game.Arena;

/// <summary>One timed turn of a fence rotator: a pause, then a turn at a steady rate.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class RotationStep
{
    /// <summary>Seconds of pause before the turn begins.</summary>
    public float delay = 3f;
    /// <summary>Seconds the turn lasts.</summary>
    public float duration = 1f;
    /// <summary>Degrees per second about the object's own vertical axis; negative turns the other way.</summary>
    public float speed = 5f;
}
