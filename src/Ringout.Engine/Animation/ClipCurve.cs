/*
 * Answers what value a keyframed property has at a given time. The factories sort the keys and
 * fill one value array, leaving the other empty, so a curve must be sampled with the method of its
 * own kind; the other throws on the empty array. Both samplers take a key and a fraction from
 * Locate and blend towards the next key.
 */
using System.Numerics;

namespace Ringout.Engine.Animation;

/// <summary>Keyframes of one property of one named part, sampled by linear interpolation (slerp for rotations).</summary>
internal sealed class ClipCurve
{
    private readonly float[] _times;
    private readonly Vector3[] _vectors;
    private readonly Quaternion[] _rotations;

    private ClipCurve(string part, ClipProperty property, float[] times, Vector3[] vectors, Quaternion[] rotations)
    {
        Part = part;
        Property = property;
        _times = times;
        _vectors = vectors;
        _rotations = rotations;
    }

    public string Part { get; }
    public ClipProperty Property { get; }

    public static ClipCurve OfVectors(string part, ClipProperty property, (float time, Vector3 value)[] keys)
    {
        var sorted = Sorted(keys);
        return new ClipCurve(part, property, sorted.Select(k => k.time).ToArray(), sorted.Select(k => k.value).ToArray(), []);
    }

    public static ClipCurve OfRotations(string part, (float time, Quaternion value)[] keys)
    {
        var sorted = Sorted(keys);
        return new ClipCurve(part, ClipProperty.Rotation, sorted.Select(k => k.time).ToArray(), [],
            sorted.Select(k => Quaternion.Normalize(k.value)).ToArray());
    }

    public Vector3 SampleVector(float time)
    {
        var (i, t) = Locate(time);
        return t <= 0f ? _vectors[i] : Vector3.Lerp(_vectors[i], _vectors[i + 1], t);
    }

    public Quaternion SampleRotation(float time)
    {
        var (i, t) = Locate(time);
        return t <= 0f ? _rotations[i] : Quaternion.Slerp(_rotations[i], _rotations[i + 1], t);
    }

    /// <summary>The key at or before <paramref name="time"/> and the fraction of the way to the next one.</summary>
    private (int index, float fraction) Locate(float time)
    {
        int last = _times.Length - 1;
        // Times outside the keys hold the end value with fraction 0, which keeps the samplers from
        // reading i + 1 past the last key.
        if (time <= _times[0]) return (0, 0f);
        if (time >= _times[last]) return (last, 0f);
        int i = Array.BinarySearch(_times, time);
        if (i >= 0) return (i, 0f);
        // A miss gives the complement of the next later key's index: for keys at 0, 1, 3 and time
        // 2 that is ~2, so i is 1 and the fraction (2 - 1) / 2 = 0.5.
        i = ~i - 1;
        float span = _times[i + 1] - _times[i];
        return (i, span <= 0f ? 1f : (time - _times[i]) / span);
    }

    private static (float time, T value)[] Sorted<T>((float time, T value)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        // The sort is stable and makes a new array, so keys of equal time keep the caller's order.
        return keys.OrderBy(k => k.time).ToArray();
    }
}
