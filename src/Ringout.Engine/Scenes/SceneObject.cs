/*
 * Ties a transform, a tag, a layer and components to a scene, and turns changes of activity into
 * lifecycle calls on those components. Effective activity is worked out on demand by walking up
 * the parents, while a change made through SetActive is pushed down the tree as Wake or Sleep. A
 * component is listed both here and in the scene, so adding one updates the two together.
 * Destruction is only requested here, from the loop, and component searches skip those already
 * marked destroyed.
 */
namespace Ringout.Engine.Scenes;

/// <summary>A named thing in a scene: a transform, a tag, a layer and components.</summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    internal SceneObject(Scene scene, string name, Transform? parent)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
        scene.Adopt(this);
        if (parent is not null)
        {
            Transform.SetParent(parent, keepWorldPlacement: false);
            // Copied once at construction; a later change of parent through ParentChanged leaves
            // the layer as it is.
            Layer = parent.Object.Layer;
        }
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public Scene Scene { get; internal set; }
    public IReadOnlyList<Component> Components => _components;
    public bool IsDestroyed { get; internal set; }
    public bool IsPersistent { get; private set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            // One inactive ancestor is enough: a child whose own flag is true still reports false
            // while its grandparent is switched off.
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.Object._activeSelf) return false;
            return !IsDestroyed;
        }
    }

    public bool CompareTag(string tag) => Tag == tag;

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        // Attach comes first because it sets the owner, sequence and frame calls that the scene's
        // views and Wake read.
        component.Attach(this, Scene.NextComponentSequence());
        _components.Add(component);
        Scene.Register(component);
        // During a build, waking is left to the creation step that follows; on an inactive object
        // it waits until PropagateActivation reaches the component.
        if (!Scene.IsBuilding && ActiveInHierarchy) component.Wake();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T match && !c.IsDestroyed) return match;
        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var found = new List<T>();
        foreach (var c in _components)
            if (c is T match && !c.IsDestroyed) found.Add(match);
        return found;
    }

    /// <summary>The first match on this object, then depth-first among its descendants.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.Object.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>
    /// The search starts at this object itself and ignores whether the objects are active.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.Object.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        bool parentActive = Transform.Parent?.Object.ActiveInHierarchy ?? true;
        // Set before propagating, because Wake checks ActiveInHierarchy after Awake and would
        // return without OnEnable if the flag were still false. Under an inactive parent only the
        // flag changes, and it takes effect when that parent is activated.
        _activeSelf = active;
        if (parentActive) PropagateActivation(active);
    }

    /// <summary>Keeps this root object alive across scene loads.</summary>
    public void MarkPersistent()
    {
        if (Transform.Parent is not null)
            throw new InvalidOperationException($"Only a root object can outlive a scene load; '{Name}' has a parent.");
        IsPersistent = true;
    }

    /// <summary>Removes the object and its descendants at the end of the frame.</summary>
    public void Destroy() => Scene.Loop.MarkForDestruction(this);

    public override string ToString() => Name;

    internal void RemoveComponent(Component component) => _components.Remove(component);

    internal void ParentChanged()
    {
        if (Transform.Parent is not null && Transform.Parent.Object.Scene != Scene)
            throw new InvalidOperationException($"'{Name}' cannot be parented into another scene.");
    }

    /// <summary>Tells this object's components, and those of descendants active on their own, of a change in effective activity.</summary>
    private void PropagateActivation(bool active)
    {
        // Wake and Sleep run component code that may add or remove components, so the pass walks a
        // copy. A component added meanwhile is not in the copy; AddComponent wakes it if the
        // object is active.
        using (var components = new PooledSnapshot<Component>(_components))
            for (int i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c.IsDestroyed) continue;
                if (active) c.Wake();
                else c.Sleep();
            }
        using var children = new PooledSnapshot<Transform>(Transform.Children);
        for (int i = 0; i < children.Count; i++)
            if (children[i].Object._activeSelf) children[i].Object.PropagateActivation(active);
    }

    private void CollectInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        // Checked again at each level, so an inactive child cuts off its whole subtree unless
        // inactive objects are included.
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
            if (c is T match && !c.IsDestroyed) found.Add(match);
        foreach (var child in Transform.Children) child.Object.CollectInChildren(found, includeInactive);
    }
}
