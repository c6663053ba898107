using System.Numerics;
using Ringout.Engine.Scenes;

namespace Ringout.Engine.Animation;

/// <summary>
/// Plays the clips of an <see cref="AnimatorGraph"/> on the named parts of its object, driven by bool,
/// trigger and float parameters addressed by <see cref="StringToHash"/> ids. The loop advances every
/// active controller by the frame's game time after the routines; <see cref="Advance"/> can also be
/// called at once so that a parameter change shows before the frame is drawn.
/// Once a clip has animated a property of a part, the controller owns it: a state whose clip leaves it
/// alone puts it back to the value it had when first animated.
/// </summary>
public sealed class AnimationController : Component
{
    /// <summary>Slack on time comparisons, so a frame that lands on an event's time by rounding still fires it.</summary>
    private const double TimeSlack = 1e-6;

    /// <summary>Upper bound of loops replayed for events in one advance, against absurd steps.</summary>
    private const int MaxLoopsPerAdvance = 1000;

    private readonly Dictionary<int, float> _values = new();
    private readonly Dictionary<string, Transform> _parts = new();
    private readonly Dictionary<(Transform part, ClipProperty property), PoseValue> _rest = new();
    private readonly List<PoseChannel> _channels = new();
    private List<string> _dueEvents = new();
    private List<string>? _spareEvents;
    private AnimatorGraph? _graph;
    private AnimatorState? _state;
    private double _time;
    private bool _fresh;
    private bool _channelsStale;
    private float _blend;
    private float _blendElapsed;

    /// <summary>The stable id of a parameter name: the same name gives the same id in every run.</summary>
    public static int StringToHash(string name)
    {
        // FNV-1a: string.GetHashCode is randomised per process.
        unchecked
        {
            uint hash = 2166136261;
            foreach (char c in name) hash = (hash ^ c) * 16777619;
            return (int)hash;
        }
    }

    /// <summary>Assigning a graph resets the parameters to their defaults and starts its first state.</summary>
    public AnimatorGraph? Graph
    {
        get => _graph;
        set
        {
            _graph = value;
            _values.Clear();
            _state = null;
            if (value is null) return;
            foreach (var (id, parameter) in value.Parameters) _values[id] = parameter.defaultValue;
            if (value.DefaultState is { } first) Enter(first, 0f);
        }
    }

    /// <summary>The name of the state that plays, or none without a graph.</summary>
    public string? CurrentState => _state?.Name;

    public bool IsInState(string name) => _state?.Name == name;

    /// <summary>Seconds of clip played since the current state began (not wrapped by loops).</summary>
    public float StateTime => (float)_time;

    public void SetBool(int id, bool value)
    {
        if (Is(id, AnimatorParameterType.Bool)) _values[id] = value ? 1f : 0f;
    }

    public bool GetBool(int id) =>
        (Is(id, AnimatorParameterType.Bool) || Is(id, AnimatorParameterType.Trigger)) && _values[id] != 0f;

    public void SetTrigger(int id)
    {
        if (Is(id, AnimatorParameterType.Trigger)) _values[id] = 1f;
    }

    public void SetFloat(int id, float value)
    {
        if (Is(id, AnimatorParameterType.Float)) _values[id] = value;
    }

    public float GetFloat(int id) => Is(id, AnimatorParameterType.Float) ? _values[id] : 0f;

    /// <summary>Takes a transition whose conditions hold, plays the state's clip on by
    /// <paramref name="deltaTime"/> (times its speed), poses the parts, then calls the events passed.</summary>
    public void Advance(float deltaTime)
    {
        if (_graph is null || _state is null) return;
        if (!(deltaTime > 0f)) deltaTime = 0f;
        TryTransition();
        var state = _state;
        float rate = state.Speed * (state.SpeedParameter is int speedId ? _values[speedId] : 1f);
        if (!(rate > 0f)) rate = 0f;
        double from = _time;
        _time += (double)deltaTime * rate;
        if (state.Clip is { } clip) CollectEvents(clip, from, _time, includeStart: _fresh);
        _fresh = false;
        _blendElapsed += deltaTime;
        Pose();
        FireEvents();
    }

    private bool Is(int id, AnimatorParameterType type) =>
        _graph is not null && _graph.Parameters.TryGetValue(id, out var p) && p.type == type;

    private void TryTransition()
    {
        foreach (var transition in _graph!.AnyStateTransitions)
        {
            if (transition.To == _state && !transition.CanTransitionToSelf) continue;
            if (Holds(transition)) { Take(transition); return; }
        }
        foreach (var transition in _state!.Transitions)
        {
            if (transition.ExitTime is float exit && _state.Clip is { } clip && _time < exit * clip.Length - TimeSlack) continue;
            if (Holds(transition)) { Take(transition); return; }
        }
    }

    private bool Holds(AnimatorTransition transition)
    {
        foreach (var c in transition.Conditions)
        {
            float v = _values[c.Parameter];
            bool ok = c.Kind switch
            {
                AnimatorConditionKind.True or AnimatorConditionKind.Trigger => v != 0f,
                AnimatorConditionKind.False => v == 0f,
                AnimatorConditionKind.Greater => v > c.Threshold,
                _ => v < c.Threshold,
            };
            if (!ok) return false;
        }
        return true;
    }

    private void Take(AnimatorTransition transition)
    {
        foreach (var c in transition.Conditions)
            if (c.Kind == AnimatorConditionKind.Trigger) _values[c.Parameter] = 0f;
        Enter(transition.To, transition.Blend);
    }

    private void Enter(AnimatorState state, float blend)
    {
        _state = state;
        _time = 0;
        _fresh = true;
        _blend = blend;
        _blendElapsed = 0f;
        _channelsStale = true;
    }

    /// <summary>Events whose time lies in (from, to], or [from, to] right after the state began.</summary>
    private void CollectEvents(AnimationClip clip, double from, double to, bool includeStart)
    {
        var events = clip.Events;
        if (events.Count == 0) return;
        double length = clip.Length;
        if (!clip.Loop)
        {
            from = Math.Min(from, length);
            to = Math.Min(to, length);
            foreach (var e in events)
                if (Passed(e.Time, from, to, includeStart)) _dueEvents.Add(e.Method);
            return;
        }
        long cycle = (long)Math.Floor((from + TimeSlack) / length);
        for (int loops = 0; loops < MaxLoopsPerAdvance && cycle * length <= to + TimeSlack; loops++, cycle++)
            foreach (var e in events)
                if (Passed(cycle * length + e.Time, from, to, includeStart)) _dueEvents.Add(e.Method);
    }

    private static bool Passed(double time, double from, double to, bool includeStart) =>
        (includeStart ? time >= from - TimeSlack : time > from + TimeSlack) && time <= to + TimeSlack;

    private void FireEvents()
    {
        if (_dueEvents.Count == 0) return;
        // A handler may advance this controller again, so this batch is taken out first.
        var due = _dueEvents;
        _dueEvents = _spareEvents ?? new List<string>();
        _spareEvents = null;
        foreach (var method in due) AnimationEventDispatch.Send(Object, method);
        due.Clear();
        _spareEvents = due;
    }

    private void Pose()
    {
        if (_channelsStale) BuildChannels();
        var clip = _state!.Clip;
        float clipTime = clip is null ? 0f : clip.Loop ? (float)(_time % clip.Length) : (float)Math.Min(_time, clip.Length);
        float w = _blend > 0f ? Math.Clamp(_blendElapsed / _blend, 0f, 1f) : 1f;
        foreach (var ch in _channels)
        {
            if (ch.Part.Object.IsDestroyed) continue;
            if (ch.Property == ClipProperty.Rotation)
            {
                var target = ch.Curve?.SampleRotation(clipTime) ?? ch.Rest.Rotation;
                var rot = w < 1f ? Quaternion.Slerp(ch.From.Rotation, target, w) : target;
                if (ch.Part.LocalRotation != rot) ch.Part.LocalRotation = rot;
                continue;
            }
            var value = ch.Curve?.SampleVector(clipTime) ?? ch.Rest.Vector;
            if (w < 1f) value = Vector3.Lerp(ch.From.Vector, value, w);
            if (ch.Property == ClipProperty.Position) { if (ch.Part.LocalPosition != value) ch.Part.LocalPosition = value; }
            else if (ch.Part.LocalScale != value) ch.Part.LocalScale = value;
        }
    }

    private void BuildChannels()
    {
        _channelsStale = false;
        _channels.Clear();
        if (_state!.Clip is { } clip)
        {
            foreach (var curve in clip.Curves)
            {
                var part = FindPart(curve.Part);
                if (part is null) continue;
                var now = PoseValue.Read(part, curve.Property);
                if (!_rest.TryGetValue((part, curve.Property), out var rest)) _rest[(part, curve.Property)] = rest = now;
                _channels.Add(new PoseChannel(part, curve.Property, curve, now, rest));
            }
        }
        int animated = _channels.Count;
        foreach (var ((part, property), rest) in _rest)
        {
            if (part.Object.IsDestroyed || !part.IsChildOf(Transform)) continue;
            bool driven = false;
            for (int i = 0; i < animated && !driven; i++) driven = _channels[i].Part == part && _channels[i].Property == property;
            if (!driven) _channels.Add(new PoseChannel(part, property, null, PoseValue.Read(part, property), rest));
        }
    }

    private Transform? FindPart(string name)
    {
        if (_parts.TryGetValue(name, out var known) && !known.Object.IsDestroyed && known.IsChildOf(Transform) && known != Transform)
            return known;
        var found = Transform.FindDeep(name);
        if (found is null) _parts.Remove(name);
        else _parts[name] = found;
        return found;
    }
}
