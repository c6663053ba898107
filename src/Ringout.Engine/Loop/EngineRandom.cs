using System.Numerics;

namespace Ringout.Engine.Loop;

/// <summary>The engine's random generator (xoshiro128**): integer ranges exclude the upper bound,
/// float ranges include both ends. Seeded from the clock unless told otherwise.</summary>
public sealed class EngineRandom
{
    private uint _s0, _s1, _s2, _s3;

    public EngineRandom() : this(Environment.TickCount ^ (int)DateTime.UtcNow.Ticks) { }

    public EngineRandom(int seed) => Seed(seed);

    public void Seed(int seed)
    {
        ulong x = (ulong)(uint)seed;
        _s0 = SplitMix(ref x);
        _s1 = SplitMix(ref x);
        _s2 = SplitMix(ref x);
        _s3 = SplitMix(ref x);
    }

    /// <summary>A float from 0 to 1, both included.</summary>
    public float Value => (float)(NextUInt() / (double)uint.MaxValue);

    /// <summary>From <paramref name="min"/> to <paramref name="max"/> - 1; <paramref name="min"/> when the range is empty.</summary>
    public int Range(int min, int max)
    {
        if (max <= min) return min;
        ulong span = (ulong)((long)max - min);
        return (int)(min + (long)(NextUInt() * span >> 32));
    }

    /// <summary>From <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    private uint NextUInt()
    {
        uint result = BitOperations.RotateLeft(_s1 * 5, 7) * 9;
        uint t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = BitOperations.RotateLeft(_s3, 11);
        return result;
    }

    private static uint SplitMix(ref ulong x)
    {
        ulong z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return (uint)((z ^ (z >> 31)) >> 16);
    }
}
