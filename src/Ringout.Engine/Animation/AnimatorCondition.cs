namespace Ringout.Engine.Animation;

/// <summary>One test of a transition on a parameter, made by the factories below
/// (<c>using static Ringout.Engine.Animation.AnimatorCondition;</c> keeps graphs short).</summary>
public readonly record struct AnimatorCondition
{
    private AnimatorCondition(AnimatorConditionKind kind, string parameter, float threshold)
    {
        Kind = kind;
        Parameter = parameter;
        Threshold = threshold;
    }

    internal AnimatorConditionKind Kind { get; }
    internal string Parameter { get; }
    internal float Threshold { get; }

    /// <summary>The bool parameter is true.</summary>
    public static AnimatorCondition True(string boolName) => new(AnimatorConditionKind.True, boolName, 0f);

    /// <summary>The bool parameter is false.</summary>
    public static AnimatorCondition False(string boolName) => new(AnimatorConditionKind.False, boolName, 0f);

    /// <summary>The trigger is set; taking the transition clears it.</summary>
    public static AnimatorCondition Trigger(string triggerName) => new(AnimatorConditionKind.Trigger, triggerName, 0f);

    /// <summary>The float parameter is greater than <paramref name="threshold"/>.</summary>
    public static AnimatorCondition Greater(string floatName, float threshold) => new(AnimatorConditionKind.Greater, floatName, threshold);

    /// <summary>The float parameter is less than <paramref name="threshold"/>.</summary>
    public static AnimatorCondition Less(string floatName, float threshold) => new(AnimatorConditionKind.Less, floatName, threshold);

    internal AnimatorParameterType ParameterType => Kind switch
    {
        AnimatorConditionKind.True or AnimatorConditionKind.False => AnimatorParameterType.Bool,
        AnimatorConditionKind.Trigger => AnimatorParameterType.Trigger,
        _ => AnimatorParameterType.Float,
    };
}

internal enum AnimatorConditionKind
{
    True,
    False,
    Trigger,
    Greater,
    Less,
}
