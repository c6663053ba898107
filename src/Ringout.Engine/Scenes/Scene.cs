using Ringout.Engine.Animation;
using Ringout.Engine.Loop;
using Ringout.Engine.Physics;

namespace Ringout.Engine.Scenes;

/// <summary>One loaded scene: its objects and components in creation order, and its physics world.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _objects = new();
    private readonly List<Component> _components = new();
    private Component[]? _componentSnapshot;
    private readonly ComponentView _unstarted = new(c => !c.Started);
    private readonly ComponentView _updating = new(c => (c.FrameCalls & FrameCalls.Update) != 0);
    private readonly ComponentView _lateUpdating = new(c => (c.FrameCalls & FrameCalls.LateUpdate) != 0);
    private readonly ComponentView _fixedUpdating = new(c => (c.FrameCalls & FrameCalls.FixedUpdate) != 0);
    private readonly ComponentView _animating = new(c => c is AnimationController);

    internal Scene(string name, GameLoop loop)
    {
        Name = name;
        Loop = loop;
        Physics = new PhysicsWorld(this);
    }

    public string Name { get; }
    public GameLoop Loop { get; }
    public PhysicsWorld Physics { get; }
    public IReadOnlyList<SceneObject> Objects => _objects;

    /// <summary>While true, new components wait for the creation step that follows the build.</summary>
    internal bool IsBuilding { get; set; }

    public SceneObject CreateObject(string name, Transform? parent = null) => new(this, name, parent);

    public IEnumerable<SceneObject> RootObjects => _objects.Where(o => o.Transform.Parent is null);

    /// <summary>Components of a type in creation order.</summary>
    public List<T> FindComponents<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var c in _components)
            if (c is T match && !c.IsDestroyed && (includeInactive || c.Object.ActiveInHierarchy)) found.Add(match);
        return found;
    }

    public T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        foreach (var c in _components)
            if (c is T match && !c.IsDestroyed && (includeInactive || c.Object.ActiveInHierarchy)) return match;
        return null;
    }

    /// <summary>The first active object of that name.</summary>
    public SceneObject? FindObject(string name) =>
        _objects.FirstOrDefault(o => o.Name == name && o.ActiveInHierarchy);

    public List<SceneObject> FindAllWithTag(string tag) =>
        _objects.Where(o => o.Tag == tag && o.ActiveInHierarchy).ToList();

    internal long NextComponentSequence() => Loop.NextSequence();

    internal void Adopt(SceneObject obj) => _objects.Add(obj);

    internal void Register(Component component)
    {
        _components.Add(component);
        ForgetSnapshots();
    }

    internal void Remove(SceneObject obj) => _objects.Remove(obj);

    internal void Remove(Component component)
    {
        _components.Remove(component);
        ForgetSnapshots();
    }

    /// <summary>A stable copy to iterate while components are added or removed.</summary>
    internal Component[] ComponentSnapshot() => _componentSnapshot ??= _components.ToArray();

    /// <summary>The snapshot's components not started yet.</summary>
    internal List<Component> Unstarted() => _unstarted.Of(ComponentSnapshot());
    internal List<Component> Updating() => _updating.Of(ComponentSnapshot());
    internal List<Component> LateUpdating() => _lateUpdating.Of(ComponentSnapshot());
    internal List<Component> FixedUpdating() => _fixedUpdating.Of(ComponentSnapshot());
    internal List<Component> Animating() => _animating.Of(ComponentSnapshot());

    /// <summary>Called when components have started, so that the next pass looks only at those still waiting.</summary>
    internal void ForgetUnstarted() => _unstarted.Forget();

    private void ForgetSnapshots()
    {
        _componentSnapshot = null;
        _unstarted.Forget();
        _updating.Forget();
        _lateUpdating.Forget();
        _fixedUpdating.Forget();
        _animating.Forget();
    }

    /// <summary>The snapshot's components that pass a test. The list is refilled, not replaced, when the snapshot
    /// changes, and only when next asked for, so a pass over it is never changed under it.</summary>
    private sealed class ComponentView(Predicate<Component> test)
    {
        private readonly List<Component> _items = new();
        private bool _stale = true;

        public List<Component> Of(Component[] snapshot)
        {
            if (!_stale) return _items;
            _items.Clear();
            foreach (var c in snapshot)
                if (test(c)) _items.Add(c);
            _stale = false;
            return _items;
        }

        public void Forget() => _stale = true;
    }

    /// <summary>Moves a persistent object and its descendants, with their components, into this scene.</summary>
    internal void TakeOver(SceneObject root, Scene from)
    {
        var moving = new List<SceneObject>();
        Collect(root, moving);
        foreach (var obj in moving)
        {
            from.Remove(obj);
            obj.Scene = this;
            _objects.Add(obj);
            foreach (var c in obj.Components)
            {
                from.Remove(c);
                _components.Add(c);
            }
        }
        _components.Sort((a, b) => a.Sequence.CompareTo(b.Sequence));
        ForgetSnapshots();
    }

    private static void Collect(SceneObject obj, List<SceneObject> into)
    {
        into.Add(obj);
        foreach (var child in obj.Transform.Children) Collect(child.Object, into);
    }
}
