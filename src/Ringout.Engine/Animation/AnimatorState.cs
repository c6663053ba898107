namespace Ringout.Engine.Animation;

/// <summary>A state of a graph: the clip it plays, its speed and its outgoing transitions in priority order.</summary>
internal sealed class AnimatorState
{
    public AnimatorState(string name, AnimationClip? clip, float speed, int? speedParameter)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
        SpeedParameter = speedParameter;
    }

    public string Name { get; }
    public AnimationClip? Clip { get; }
    public float Speed { get; }

    /// <summary>A float parameter that multiplies <see cref="Speed"/>, or none.</summary>
    public int? SpeedParameter { get; }

    public List<AnimatorTransition> Transitions { get; } = new();

    public override string ToString() => Name;
}
