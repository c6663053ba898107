using System.Collections;
using Ringout.Engine.Input;
using Ringout.Engine.Loop;
using Ringout.Engine.Physics;
using Ringout.Engine.Tweening;

namespace Ringout.Engine.Scenes;

/// <summary>
/// Behaviour attached to a scene object. The loop calls the lifecycle methods in the frame order;
/// inactive objects and disabled components get no per-frame calls.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private bool _live;

    public SceneObject Object { get; private set; } = null!;
    public Transform Transform => Object.Transform;
    public string Name => Object.Name;
    public bool IsDestroyed { get; internal set; }
    internal long Sequence { get; private set; }
    internal bool Awoken { get; private set; }
    internal bool Started { get; set; }
    /// <summary>The per-frame methods its kind has.</summary>
    internal FrameCalls FrameCalls { get; private set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!Awoken || IsDestroyed || !Object.ActiveInHierarchy) return;
            if (value && !_live) { _live = true; OnEnable(); }
            else if (!value && _live) { _live = false; OnDisable(); }
        }
    }

    /// <summary>True while the component gets per-frame calls.</summary>
    public bool IsActiveAndEnabled => _live && !IsDestroyed;

    public Scene Scene => Object.Scene;
    public GameLoop Loop => Object.Scene.Loop;
    public GameTime Time => Loop.Time;
    public EngineRandom Random => Loop.Random;
    public TweenRunner Tweens => Loop.Tweens;
    public PointerInput Pointer => Loop.Pointer;
    public PhysicsWorld Physics => Object.Scene.Physics;

    /// <summary>The creation step: once, when the scene is built or the object first becomes active.</summary>
    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void OnDisable() { }
    /// <summary>Once, before the component's first frame.</summary>
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void FixedUpdate() { }
    protected virtual void OnDestroy() { }

    /// <summary>Starts a routine; its first step runs before this call returns.</summary>
    public Routine StartRoutine(IEnumerator steps) => Loop.Routines.Start(this, steps);

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Owner == this) routine.Stop();
    }

    public void StopAllRoutines() => Loop.Routines.StopAll(this);

    public SceneObject CreateObject(string name, Transform? parent = null) => Scene.CreateObject(name, parent);

    /// <summary>Removes this component at the end of the frame.</summary>
    public void DestroySelf() => Loop.MarkForDestruction(this);

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Object.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => Object.GetComponentsInChildren<T>(includeInactive);

    public override string ToString() => $"{GetType().Name} on {Object?.Name}";

    internal void RunStart() => Start();
    internal void RunUpdate() => Update();
    internal void RunLateUpdate() => LateUpdate();
    internal void RunFixedUpdate() => FixedUpdate();
    internal void RunOnDestroy() => OnDestroy();

    internal void Attach(SceneObject owner, long sequence)
    {
        Object = owner;
        Sequence = sequence;
        FrameCalls = FrameCallsOf.Of(GetType());
    }

    internal void Wake()
    {
        if (IsDestroyed) return;
        if (!Awoken)
        {
            Awoken = true;
            Awake();
            if (IsDestroyed || !Object.ActiveInHierarchy) return;
        }
        if (_enabled && !_live)
        {
            _live = true;
            OnEnable();
        }
    }

    internal void Sleep()
    {
        if (_live)
        {
            _live = false;
            OnDisable();
        }
        Loop.Routines.StopAll(this);
    }
}
