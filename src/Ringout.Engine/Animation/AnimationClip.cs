using System.Numerics;
using Ringout.Engine.Maths;

namespace Ringout.Engine.Animation;

/// <summary>
/// A clip that moves named descendants of the controller's object by keyframes, built in code:
/// <code>
/// var run = new AnimationClip("Run", 0.5f, loop: true)
///     .EulerRotation("LegL", (0f, new(30, 0, 0)), (0.25f, new(-30, 0, 0)), (0.5f, new(30, 0, 0)))
///     .Rotation("LegR", (0f, Rotations.Euler(-30, 0, 0)), (0.25f, Rotations.Euler(30, 0, 0)), (0.5f, Rotations.Euler(-30, 0, 0)))
///     .Position("Body", (0f, new(0, 0.5f, 0)), (0.125f, new(0, 0.55f, 0)), (0.25f, new(0, 0.5f, 0)))
///     .Event(0.25f, "LeftLegOnGround")
///     .Event(0.5f, "RightLegOnGround");
/// </code>
/// Times are seconds from the clip's start. Parts are found by name among all descendants (the first
/// match, depth first); a part that does not exist is skipped. Values are local position, local rotation
/// and local scale; between keys they are interpolated linearly, rotations by slerp (the short way round,
/// so keys more than 180 degrees apart need a key in between). Before the first key a curve holds the
/// first value, after the last key the last one. A looping clip wraps its time at <see cref="Length"/>;
/// a clip that does not loop holds its last pose.
/// An event calls the public method without arguments of that name on every component of the
/// controller's object that has one, when playback passes its time: on every loop of a looping clip,
/// once for a clip that does not loop (an event at <see cref="Length"/> fires when the clip ends).
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipCurve> _curves = new();
    private readonly List<ClipEvent> _events = new();

    public AnimationClip(string name, float length, bool loop = false)
    {
        if (!(length > 0f)) throw new ArgumentOutOfRangeException(nameof(length), length, "A clip lasts longer than zero seconds.");
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds that one play of the clip lasts at speed 1.</summary>
    public float Length { get; }

    public bool Loop { get; }

    internal List<ClipCurve> Curves => _curves;

    /// <summary>Events in time order.</summary>
    internal List<ClipEvent> Events => _events;

    public AnimationClip Position(string part, params (float time, Vector3 position)[] keys) =>
        Add(ClipCurve.OfVectors(part, ClipProperty.Position, keys));

    public AnimationClip Rotation(string part, params (float time, Quaternion rotation)[] keys) =>
        Add(ClipCurve.OfRotations(part, keys));

    /// <summary>Rotation keys as Euler angles in degrees (the engine's order z, x, y).</summary>
    public AnimationClip EulerRotation(string part, params (float time, Vector3 degrees)[] keys) =>
        Add(ClipCurve.OfRotations(part, keys.Select(k => (k.time, Rotations.Euler(k.degrees))).ToArray()));

    public AnimationClip Scale(string part, params (float time, Vector3 scale)[] keys) =>
        Add(ClipCurve.OfVectors(part, ClipProperty.Scale, keys));

    /// <summary>Calls <paramref name="method"/> on the controller's object when playback passes <paramref name="time"/>.</summary>
    public AnimationClip Event(float time, string method)
    {
        if (time < 0f || time > Length)
            throw new ArgumentOutOfRangeException(nameof(time), time, $"Event '{method}' lies outside clip '{Name}'.");
        int at = _events.Count;
        while (at > 0 && _events[at - 1].Time > time) at--;
        _events.Insert(at, new ClipEvent(time, method));
        return this;
    }

    public override string ToString() => Name;

    private AnimationClip Add(ClipCurve curve)
    {
        if (_curves.Any(c => c.Part == curve.Part && c.Property == curve.Property))
            throw new ArgumentException($"Clip '{Name}' already has {curve.Property} keys for '{curve.Part}'.");
        _curves.Add(curve);
        return this;
    }
}
