namespace Ringout.Engine.Packages.Haptics;

/// <summary>Short vibrations. The desktop has none, so each pulse is only counted.</summary>
public sealed class HapticsService
{
    private int _rigidImpacts;

    /// <summary>The haptics the game plays on.</summary>
    public static HapticsService Shared { get; set; } = new();

    public int RigidImpactCount => Volatile.Read(ref _rigidImpacts);

    /// <summary>One short, hard pulse, as of a solid hit.</summary>
    public void PlayRigidImpact() => Interlocked.Increment(ref _rigidImpacts);
}
