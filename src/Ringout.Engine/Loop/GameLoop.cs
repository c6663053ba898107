/*
 * Drives the game by running the active scene's components, routines and tweens in a set order
 * each time the host calls Frame. The clock moves first, then pending starts, fixed steps and
 * per-frame calls run, and drawing follows. Destruction and scene changes only queue up during the
 * frame and take effect at its end, so running code does not lose its objects halfway. LoadNow is
 * the exception: it swaps the scene at once and so belongs outside a frame.
 */
using Ringout.Engine.Animation;
using Ringout.Engine.Input;
using Ringout.Engine.Scenes;
using Ringout.Engine.Storage;
using Ringout.Engine.Tweening;

namespace Ringout.Engine.Loop;

/// <summary>
/// The frame loop: fixed steps with physics, per-frame calls, routines, animation, tweens and after-frame
/// calls, then drawing by the host, end-of-frame routines, destruction and scene loads.
/// </summary>
public sealed class GameLoop
{
    /// <summary>At most this much game time of fixed steps is caught up in one frame.</summary>
    private const double MaxFixedBacklog = 0.2;

    private readonly List<SceneObject> _objectsToDestroy = new();
    private readonly List<Component> _componentsToDestroy = new();
    private long _sequence;

    public GameLoop(PreferencesStore preferences, EngineRandom? random = null)
    {
        Preferences = preferences;
        Random = random ?? new EngineRandom();
        Scenes = new SceneLoader(this);
        Routines = new RoutineScheduler(this);
        Tweens = new TweenRunner(this);
        // An empty scene lets frames run before anything is loaded.
        ActiveScene = new Scene("", this);
    }

    public GameTime Time { get; } = new();
    public EngineRandom Random { get; }
    public SceneLoader Scenes { get; }
    public RoutineScheduler Routines { get; }
    public TweenRunner Tweens { get; }
    public PointerInput Pointer { get; } = new();
    public KeyboardInput Keyboard { get; } = new();
    public PreferencesStore Preferences { get; }
    public Scene ActiveScene { get; private set; }

    /// <summary>The window's size in pixels, set by the host; tests keep the portrait default.</summary>
    public System.Numerics.Vector2 ScreenSize { get; set; } = new(540, 960);

    /// <summary>Loads a scene at once, replacing the running one; for the host's first scene and for tests.</summary>
    public void LoadNow(string name) => Replace(name, Scenes.BuilderOf(name));

    /// <summary>Runs one whole frame. <paramref name="draw"/> runs between the after-frame calls and the end of the frame.</summary>
    public void Frame(float deltaTime, Action? draw = null)
    {
        Time.BeginFrame(deltaTime);
        RunPendingStarts();
        RunFixedSteps();
        RunFrameCalls();
        draw?.Invoke();
        Routines.RunEndOfFramePhase();
        DestroyMarked();
        // Comes after DestroyMarked, so persistent objects marked in this frame are gone before
        // the new scene takes over the rest.
        if (Scenes.TryTakePending(out var build, out var name)) Replace(name, build);
    }

    internal long NextSequence() => ++_sequence;

    /// <summary>
    /// Only queues the object, once; it stays alive until DestroyMarked runs.
    /// </summary>
    internal void MarkForDestruction(SceneObject obj)
    {
        if (!obj.IsDestroyed && !_objectsToDestroy.Contains(obj)) _objectsToDestroy.Add(obj);
    }

    internal void MarkForDestruction(Component component)
    {
        if (!component.IsDestroyed && !_componentsToDestroy.Contains(component)) _componentsToDestroy.Add(component);
    }

    private void RunFixedSteps()
    {
        // Caps the catch-up: a 0.5 s stall leaves the fixed clock 0.2 s behind, which is ten steps
        // of 0.02 s, and the other 0.3 s is never simulated.
        Time.SkipFixedBacklog(MaxFixedBacklog);
        while (Time.FixedStepDue)
        {
            Time.AdvanceFixed();
            Time.InFixedStep = true;
            try
            {
                // Components added since the last RunPendingStarts are not started yet and sit out
                // these steps.
                foreach (var c in ActiveScene.FixedUpdating())
                    if (c.Started && c.IsActiveAndEnabled) c.RunFixedUpdate();
                ActiveScene.Physics.Step(GameTime.FixedStep);
            }
            finally
            {
                // Restored even when a step throws, or the clock would go on showing fixed-step
                // values.
                Time.InFixedStep = false;
            }
        }
    }

    /// <summary>Start runs before a component's first call of any kind, fixed steps included.</summary>
    private void RunPendingStarts()
    {
        var scene = ActiveScene;
        bool any = false;
        foreach (var c in scene.Unstarted())
        {
            if (c.Started || !c.IsActiveAndEnabled) continue;
            // Set before the call, so a Start that throws is not run again.
            c.Started = true;
            any = true;
            c.RunStart();
        }
        if (any) scene.ForgetUnstarted();
    }

    private void RunFrameCalls()
    {
        // Runs a second time because fixed steps may have added or enabled components that need
        // Start before their first update.
        RunPendingStarts();
        foreach (var c in ActiveScene.Updating())
            if (c.Started && c.IsActiveAndEnabled) c.RunUpdate();
        Routines.RunFramePhase();
        foreach (var c in ActiveScene.Animating())
            if (c.IsActiveAndEnabled) ((AnimationController)c).Advance(Time.DeltaTime);
        Tweens.Advance();
        // Goes last so that late updates see what updates, routines, animation and tweens did in
        // this frame.
        foreach (var c in ActiveScene.LateUpdating())
            if (c.Started && c.IsActiveAndEnabled) c.RunLateUpdate();
    }

    private void DestroyMarked()
    {
        // OnDestroy code may mark more, so each pass empties the lists before destroying its
        // copies, and passes repeat until nothing is left.
        while (_objectsToDestroy.Count > 0 || _componentsToDestroy.Count > 0)
        {
            var components = _componentsToDestroy.ToArray();
            _componentsToDestroy.Clear();
            foreach (var c in components) DestroyComponent(c);
            var objects = _objectsToDestroy.ToArray();
            _objectsToDestroy.Clear();
            foreach (var obj in objects) DestroyTree(obj);
        }
    }

    private void DestroyTree(SceneObject obj)
    {
        // The same object can arrive twice, for example marked itself and also as the child of a
        // marked parent.
        if (obj.IsDestroyed) return;
        // Children go before their parent, over a copy because each one detaches itself from this
        // list.
        foreach (var child in obj.Transform.Children.ToArray()) DestroyTree(child.Object);
        foreach (var c in obj.Components.ToArray()) DestroyComponent(c);
        obj.IsDestroyed = true;
        obj.Transform.SetParent(null, keepWorldPlacement: true);
        obj.Scene.Remove(obj);
    }

    private void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        c.Sleep();
        // A component that never woke gets no OnDestroy call.
        if (c.Awoken) c.RunOnDestroy();
        c.IsDestroyed = true;
        c.Object.RemoveComponent(c);
        c.Object.Scene.Remove(c);
    }

    private void Replace(string name, Action<Scene> build)
    {
        var old = ActiveScene;
        foreach (var root in old.RootObjects.ToArray())
            if (!root.IsPersistent) DestroyTree(root);
        var scene = new Scene(name, this) { IsBuilding = true };
        foreach (var root in old.RootObjects.ToArray()) scene.TakeOver(root, old);
        old.Physics.HandOver(scene.Physics);
        // Made active before the build, so code that asks the loop for its scene during the build
        // gets the new one. If the build throws, this scene stays active.
        ActiveScene = scene;
        try
        {
            build(scene);
        }
        finally
        {
            scene.IsBuilding = false;
        }
        // Waking waits until the whole scene is built, so components can find each other whatever
        // order they were added in. Their Start follows in the next frame.
        foreach (var c in scene.ComponentSnapshot())
            if (!c.Awoken && c.Object.ActiveInHierarchy) c.Wake();
    }
}
