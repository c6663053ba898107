namespace Ringout.Engine.Animation;

/// <summary>
/// The parameters, states and transitions that an <see cref="AnimationController"/> runs, built in code.
/// One graph can serve many controllers; each controller keeps its own parameter values and playback.
/// <code>
/// using static Ringout.Engine.Animation.AnimatorCondition;
///
/// var graph = new AnimatorGraph()
///     .Bool("Moving").Trigger("Kick").Float("SpeedFactor", 1f)
///     .State("Idle", idle)                                  // the first state is where playback starts
///     .State("Run", run, speedParameter: "SpeedFactor")     // the clip's rate follows the float
///     .State("Kick", kick)
///     .Transition("Idle", "Run", [True("Moving")], blend: 0.1f)
///     .Transition("Run", "Idle", [False("Moving")])
///     .Transition("Kick", "Idle", exitTime: 1f)             // once the clip has played to its end
///     .FromAnyState("Kick", [Trigger("Kick")]);
/// </code>
/// Each advance takes at most one transition: transitions from any state are tried first, then those
/// of the current state, each list in the order added; a transition is taken when all its conditions
/// hold (and, with an exit time, once the state has played that many lengths of its clip; a state
/// without a clip counts as played). Taking a transition clears the triggers it tests. A transition
/// from any state does not restart the state it leads to while that state plays, unless
/// <c>canTransitionToSelf</c> is set. Names of states and parameters are checked when the graph is
/// built: a misspelt one throws at once.
/// </summary>
public sealed class AnimatorGraph
{
    private readonly Dictionary<int, (AnimatorParameterType type, float defaultValue, string name)> _parameters = new();
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorTransition> _anyStateTransitions = new();

    internal IReadOnlyDictionary<int, (AnimatorParameterType type, float defaultValue, string name)> Parameters => _parameters;
    internal AnimatorState? DefaultState => _states.Count > 0 ? _states[0] : null;
    internal List<AnimatorTransition> AnyStateTransitions => _anyStateTransitions;

    public AnimatorGraph Bool(string name, bool defaultValue = false) => Parameter(name, AnimatorParameterType.Bool, defaultValue ? 1f : 0f);

    public AnimatorGraph Trigger(string name) => Parameter(name, AnimatorParameterType.Trigger, 0f);

    public AnimatorGraph Float(string name, float defaultValue = 0f) => Parameter(name, AnimatorParameterType.Float, defaultValue);

    /// <summary>Adds a state playing <paramref name="clip"/> (none: a state that moves nothing) at
    /// <paramref name="speed"/>, times the float <paramref name="speedParameter"/> when one is named.
    /// A negative rate holds the clip where it is.</summary>
    public AnimatorGraph State(string name, AnimationClip? clip, float speed = 1f, string? speedParameter = null)
    {
        if (_states.Any(s => s.Name == name)) throw new ArgumentException($"The graph already has a state '{name}'.", nameof(name));
        int? speedId = speedParameter is null ? null : Require(speedParameter, AnimatorParameterType.Float);
        _states.Add(new AnimatorState(name, clip, speed, speedId));
        return this;
    }

    /// <summary>A transition from state <paramref name="from"/> to <paramref name="to"/> when all of
    /// <paramref name="when"/> hold and, with <paramref name="exitTime"/>, once the state has played that
    /// many lengths of its clip (1: its end). It needs a condition or an exit time.</summary>
    public AnimatorGraph Transition(string from, string to, AnimatorCondition[]? when = null, float? exitTime = null, float blend = 0f)
    {
        if ((when is null || when.Length == 0) && exitTime is null)
            throw new ArgumentException($"The transition from '{from}' to '{to}' needs a condition or an exit time.");
        var source = StateNamed(from);
        source.Transitions.Add(new AnimatorTransition(StateNamed(to), Resolve(when), exitTime, MathF.Max(0f, blend), canTransitionToSelf: true));
        return this;
    }

    /// <summary>A transition to <paramref name="to"/> from whatever state plays, when all of <paramref name="when"/> hold.</summary>
    public AnimatorGraph FromAnyState(string to, AnimatorCondition[] when, float blend = 0f, bool canTransitionToSelf = false)
    {
        if (when.Length == 0) throw new ArgumentException($"The transition from any state to '{to}' needs a condition.", nameof(when));
        _anyStateTransitions.Add(new AnimatorTransition(StateNamed(to), Resolve(when), null, MathF.Max(0f, blend), canTransitionToSelf));
        return this;
    }

    internal AnimatorState? FindState(string name) => _states.FirstOrDefault(s => s.Name == name);

    private AnimatorGraph Parameter(string name, AnimatorParameterType type, float defaultValue)
    {
        int id = AnimationController.StringToHash(name);
        if (_parameters.TryGetValue(id, out var existing))
            throw new ArgumentException($"The graph already has a parameter '{existing.name}' with the id of '{name}'.", nameof(name));
        _parameters.Add(id, (type, defaultValue, name));
        return this;
    }

    private int Require(string name, AnimatorParameterType type)
    {
        int id = AnimationController.StringToHash(name);
        if (!_parameters.TryGetValue(id, out var p) || p.name != name)
            throw new ArgumentException($"The graph has no parameter '{name}'; declare it before using it.");
        if (p.type != type) throw new ArgumentException($"Parameter '{name}' is a {p.type}, not a {type}.");
        return id;
    }

    private ResolvedCondition[] Resolve(AnimatorCondition[]? conditions) =>
        conditions is null
            ? []
            : conditions.Select(c => new ResolvedCondition(c.Kind, Require(c.Parameter, c.ParameterType), c.Threshold)).ToArray();

    private AnimatorState StateNamed(string name) =>
        FindState(name) ?? throw new ArgumentException($"The graph has no state '{name}'; add it before its transitions.");
}
