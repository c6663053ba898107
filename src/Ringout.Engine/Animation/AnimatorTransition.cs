namespace Ringout.Engine.Animation;

/// <summary>A resolved transition of a graph: its target, the parameter tests and the timing.</summary>
internal sealed class AnimatorTransition
{
    public AnimatorTransition(AnimatorState to, ResolvedCondition[] conditions, float? exitTime, float blend, bool canTransitionToSelf)
    {
        To = to;
        Conditions = conditions;
        ExitTime = exitTime;
        Blend = blend;
        CanTransitionToSelf = canTransitionToSelf;
    }

    public AnimatorState To { get; }
    public ResolvedCondition[] Conditions { get; }

    /// <summary>When set, the transition waits until the state has played this many lengths of its clip.</summary>
    public float? ExitTime { get; }

    /// <summary>Seconds over which the pose crosses from where it was to the new state; 0 switches at once.</summary>
    public float Blend { get; }

    public bool CanTransitionToSelf { get; }
}

internal readonly record struct ResolvedCondition(AnimatorConditionKind Kind, int Parameter, float Threshold);
