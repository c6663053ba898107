namespace Ringout.Engine.Loop;

/// <summary>The loop's clock. Game time is scaled by <see cref="TimeScale"/>; inside a fixed step the step's values show.</summary>
public sealed class GameTime
{
    public const float FixedStep = 0.02f;

    private double _time;
    private double _fixedTime;
    private float _deltaTime;

    public float TimeScale { get; set; } = 1f;

    /// <summary>Scaled seconds since the loop started (the fixed clock during a fixed step).</summary>
    public float Time => (float)(InFixedStep ? _fixedTime : _time);

    /// <summary>Scaled length of this frame (the fixed step during a fixed step).</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : _deltaTime;

    public float FixedDeltaTime => FixedStep;
    /// <summary>Frames begun so far: 0 before the first frame, 1 during it.</summary>
    public int FrameCount { get; private set; }
    public bool InFixedStep { get; internal set; }

    /// <summary>The frame's game time in full precision, for deadlines that must land on the frame routines and tweens land on.</summary>
    public double TimeExact => _time;

    internal void BeginFrame(float unscaledDelta)
    {
        FrameCount++;
        _deltaTime = unscaledDelta * TimeScale;
        _time += _deltaTime;
    }

    internal bool FixedStepDue => _fixedTime + FixedStep <= _time + 1e-9;

    internal void AdvanceFixed() => _fixedTime += FixedStep;

    /// <summary>Drops fixed steps the loop could not catch up on, so a long stall does not spiral.</summary>
    internal void SkipFixedBacklog(double maxBehind)
    {
        if (_time - _fixedTime > maxBehind) _fixedTime = _time - maxBehind;
    }
}
