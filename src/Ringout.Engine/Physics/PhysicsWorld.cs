using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Ringout.Engine.Scenes;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Ringout.Engine.Physics;

/// <summary>The physics of one scene. Ray casts and sphere overlaps may run on several threads at once while
/// nothing steps or changes the world.</summary>
public sealed class PhysicsWorld
{
    // The layers of the ray cast under way on this thread, for the filter the tree calls.
    [ThreadStatic] private static int t_queryMask;

    // Below this many bodies the threads' hand-offs cost more than they save.
    private const int ThreadedStepBodies = 32;
    // Every world shares the simulation's one worker pool, which takes one step at a time.
    private static readonly Lock s_workerPool = new();

    private readonly List<RigidBody> _bodies = new();
    private readonly List<Collider> _statics = new();
    private readonly Dictionary<ulong, Collider> _colliderOfShape = new();
    private readonly ContactTracker _contacts;
    private readonly PathSweep _pathSweep;
    private readonly List<IDynamicTreeProxy> _candidates = new();
    private readonly DynamicTree.RayCastFilterPre _rayFilter;
    private World? _world;
    private Vector3 _gravity = new(0, -9.81f, 0);
    private int _nextColliderId;

    internal PhysicsWorld(Scene scene)
    {
        Scene = scene;
        _contacts = new ContactTracker(this);
        _pathSweep = new PathSweep(this);
        _rayFilter = RayCandidate;
    }

    public Scene Scene { get; }

    public Vector3 Gravity
    {
        get => _gravity;
        set { _gravity = value; if (_world is not null) _world.Gravity = value.ToJitter(); }
    }

    /// <summary>The nearest hit of a ray on the layers of the mask; triggers are not hit.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.All)
    {
        hit = default;
        if (_world is null || direction.LengthSquared() < 1e-12f || !(maxDistance > 0f)) return false;
        var unit = Vector3.Normalize(direction);
        t_queryMask = layerMask;
        float limit = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance;
        if (!_world.DynamicTree.RayCast(origin.ToJitter(), unit.ToJitter(), limit, _rayFilter, null, out var proxy, out var normal, out float distance))
            return false;
        var collider = ColliderOf((RigidBodyShape)proxy!);
        if (collider is null) return false;
        hit = new RaycastHit(origin + unit * distance, normal.ToNumerics(), distance, collider);
        return true;
    }

    /// <summary>Colliders (triggers included) touching a sphere on the layers of the mask, one entry per collider,
    /// written into <paramref name="results"/> up to its length. Returns how many were written.</summary>
    public int OverlapSphere(Vector3 center, float radius, Collider[] results, int layerMask = Layers.All)
    {
        if (_world is null || results.Length == 0 || radius < 0f) return 0;
        var box = new JBoundingBox((center - new Vector3(radius)).ToJitter(), (center + new Vector3(radius)).ToJitter());
        var sink = new SphereOverlapSink(this, center, radius, results, layerMask);
        _world.DynamicTree.Query(ref sink, in box);
        return sink.Count;
    }

    /// <summary>One fixed step: follow what the game moved, apply the gathered pushes, simulate, move the objects
    /// of dynamic bodies, then make the trigger calls and the contact calls.</summary>
    internal void Step(float deltaTime)
    {
        if (_world is null) return;
        foreach (var body in _bodies) body.PrepareStep(deltaTime);
        foreach (var c in _statics) PrepareStatic(c, deltaTime);
        foreach (var body in _bodies)
            if (body.SweptThisStep) _pathSweep.Sweep(_world, body, deltaTime);

        _contacts.BeginStep();
        if (_bodies.Count < ThreadedStepBodies) _world.Step(deltaTime, false);
        else lock (s_workerPool) _world.Step(deltaTime, true);

        foreach (var body in _bodies) body.FinishStep();
        foreach (var c in _statics) FinishStatic(c);
        foreach (var body in _bodies)
            if (body.IsKinematic) FindKinematicOverlaps(body);
        _contacts.FinishStep();
    }

    internal Collider? ColliderOf(RigidBodyShape shape) => _colliderOfShape.GetValueOrDefault(shape.ShapeId);

    internal void RememberShape(Collider c) => _colliderOfShape[c.Shape!.ShapeId] = c;
    internal void ForgetShape(RigidBodyShape shape) => _colliderOfShape.Remove(shape.ShapeId);

    internal void AddBody(RigidBody body)
    {
        var world = EnsureWorld();
        if (body.Handle is not null) return;
        // Colliders of this body that joined before it: static ones leave the static set, waiting ones are taken in.
        foreach (var c in body.Object.GetComponentsInChildren<Collider>())
        {
            if (!c.IsActiveAndEnabled || c.AttachedBody != body) continue;
            if (c.IsRegistered) RemoveCollider(c);
            GiveId(c);
            body.Attach(c);
        }
        body.CreateHandle(this, world);
        _bodies.Add(body);
    }

    /// <summary>A body leaving the simulation takes its colliders out with it; they wait for it to come back.</summary>
    internal void RemoveBody(RigidBody body)
    {
        if (body.Handle is null || _world is null) return;
        foreach (var c in body.Colliders)
        {
            _contacts.EndPairsOf(c);
            if (c.Shape is not null) ForgetShape(c.Shape);
        }
        body.DetachAll();
        body.ReleaseHandle(_world);
        _bodies.Remove(body);
    }

    /// <summary>When a body is destroyed, its colliders that stay behind join whatever holds them now: an outer body, or the static set.</summary>
    internal void ReleaseColliders(RigidBody body)
    {
        foreach (var c in body.Object.GetComponentsInChildren<Collider>())
            if (c.IsActiveAndEnabled && !c.IsRegistered && c.Body is null && c.AttachedBody == body) AddCollider(c, body);
    }

    internal void AddCollider(Collider c, RigidBody? leaving = null)
    {
        var world = EnsureWorld();
        if (c.IsRegistered || c.Body is not null) return;
        GiveId(c);
        var body = BodyOf(c, leaving);
        if (body is not null)
        {
            // A collider whose body is not simulated yet waits for it.
            if (body.Handle is null) return;
            body.Attach(c);
            body.RebuildShapes();
            return;
        }
        var staticBody = world.CreateRigidBody();
        staticBody.MotionType = MotionType.Static;
        c.StaticBody = staticBody;
        BuildStatic(c);
        _statics.Add(c);
    }

    internal void RemoveCollider(Collider c)
    {
        if (c.Body is { } body)
        {
            _contacts.EndPairsOf(c);
            if (c.Shape is not null) ForgetShape(c.Shape);
            body.Detach(c);
            if (body.Handle is not null) body.RebuildShapes();
            return;
        }
        if (c.StaticBody is null) return;
        _contacts.EndPairsOf(c);
        if (c.Shape is not null) ForgetShape(c.Shape);
        _world!.Remove(c.StaticBody);
        c.StaticBody = null;
        c.Shape = null;
        c.Moves = false;
        _statics.Remove(c);
    }

    internal void EndPairsOf(Collider c) => _contacts.EndPairsOf(c);

    internal void RebuildCollider(Collider c)
    {
        if (c.Body?.Handle is not null) c.Body.RebuildShapes();
        else if (c.StaticBody is not null) BuildStatic(c);
    }

    /// <summary>Hands live persistent bodies and colliders to the next scene's world, then frees this one.</summary>
    internal void HandOver(PhysicsWorld next)
    {
        var bodies = _bodies.Where(b => b.Object.Scene == next.Scene).ToArray();
        var colliders = _statics.Concat(_bodies.SelectMany(b => b.Colliders)).Where(c => c.Object.Scene == next.Scene).ToArray();
        foreach (var body in bodies) RemoveBody(body);
        foreach (var c in colliders) RemoveCollider(c);
        _world?.Dispose();
        _world = null;
        _bodies.Clear();
        _statics.Clear();
        _colliderOfShape.Clear();
        _contacts.Clear();
        foreach (var c in colliders) c.Id = 0;
        foreach (var body in bodies) next.AddBody(body);
        foreach (var c in colliders) next.AddCollider(c);
    }

    /// <summary>The simulation only tests pairs with a dynamic body in them, so triggers met by a kinematic body are found here.</summary>
    private void FindKinematicOverlaps(RigidBody body)
    {
        foreach (var c in body.Colliders)
        {
            var shape = c.Shape!;
            var bounds = shape.WorldBoundingBox;
            _candidates.Clear();
            var sink = new CandidateSink(_candidates);
            _world!.DynamicTree.Query(ref sink, in bounds);
            foreach (var proxy in _candidates)
            {
                if (proxy is not RigidBodyShape other || other.RigidBody == shape.RigidBody) continue;
                if (other.RigidBody.MotionType == MotionType.Dynamic) continue;
                var otherCollider = ColliderOf(other);
                if (otherCollider is null || !(c.IsTrigger || otherCollider.IsTrigger)) continue;
                // Between two kinematic bodies the pair is tested from one side only.
                if (otherCollider.Body is { IsKinematic: true } && otherCollider.Id < c.Id) continue;
                var orientation = shape.RigidBody.Orientation;
                var otherOrientation = other.RigidBody.Orientation;
                var position = shape.RigidBody.Position;
                var otherPosition = other.RigidBody.Position;
                if (NarrowPhase.Overlap(in shape, in other, in orientation, in otherOrientation, in position, in otherPosition))
                    _contacts.RecordTrigger(c, otherCollider);
            }
        }
        _candidates.Clear();
    }

    private void GiveId(Collider c)
    {
        if (c.Id == 0) c.Id = ++_nextColliderId;
    }

    /// <summary>The nearest body on the collider's object or its ancestors, passing over one that is being destroyed.</summary>
    private static RigidBody? BodyOf(Collider c, RigidBody? leaving)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            var body = t.Object.GetComponent<RigidBody>();
            if (body is not null && body != leaving) return body;
        }
        return null;
    }

    private World EnsureWorld()
    {
        if (_world is not null) return _world;
        _world = new World
        {
            SolveMode = SolveMode.Deterministic,
            AllowDeactivation = false,
            Gravity = _gravity.ToJitter(),
            BroadPhaseFilter = _contacts,
            NarrowPhaseFilter = _contacts,
        };
        return _world;
    }

    private void BuildStatic(Collider c)
    {
        var body = c.StaticBody!;
        if (c.Shape is not null)
        {
            ForgetShape(c.Shape);
            body.ClearShapes(MassInertiaUpdateMode.Preserve);
        }
        c.BuiltScale = Vector3.Abs(c.Transform.LossyScale);
        c.Shape = c.CreatePrimitive(c.BuiltScale);
        body.AddShape(c.Shape, MassInertiaUpdateMode.Preserve);
        JitterMath.SetSurface(body, c.Friction, c.Bounciness);
        body.Position = c.Transform.TransformPoint(c.Center).ToJitter();
        body.Orientation = c.Transform.Rotation.ToJitter();
        c.SyncedVersion = c.Transform.Version;
        RememberShape(c);
    }

    /// <summary>A static collider whose object moved follows it; from its first move on it is kinematic, so that a turning fence pushes.</summary>
    private void PrepareStatic(Collider c, float dt)
    {
        if (c.Transform.Version == c.SyncedVersion) return;
        if (!Maths.Vectors.Approximately(Vector3.Abs(c.Transform.LossyScale), c.BuiltScale))
        {
            BuildStatic(c);
            return;
        }
        var body = c.StaticBody!;
        if (!c.Moves)
        {
            c.Moves = true;
            body.MotionType = MotionType.Kinematic;
        }
        KinematicDrive.Drive(body, c.Transform.TransformPoint(c.Center), c.Transform.Rotation, dt);
        c.SyncedVersion = c.Transform.Version;
        c.MovedThisStep = true;
    }

    private static void FinishStatic(Collider c)
    {
        if (!c.MovedThisStep) return;
        c.MovedThisStep = false;
        KinematicDrive.Land(c.StaticBody!, c.Transform.TransformPoint(c.Center), c.Transform.Rotation);
    }

    private bool RayCandidate(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape shape && ColliderOf(shape) is { IsTrigger: false } c && (t_queryMask & (1 << c.Object.Layer)) != 0;

    /// <summary>Takes the colliders that touch a sphere as the tree finds them, until the results are full.</summary>
    private struct SphereOverlapSink(PhysicsWorld world, Vector3 center, float radius, Collider[] results, int layerMask)
        : ISink<IDynamicTreeProxy>
    {
        private readonly SupportPrimitives.Sphere _sphere = new(MathF.Max(radius, 1e-6f));

        public int Count { get; private set; }

        public void Add(in IDynamicTreeProxy item)
        {
            if (Count == results.Length || item is not RigidBodyShape shape) return;
            var collider = world.ColliderOf(shape);
            if (collider is null || (layerMask & (1 << collider.Object.Layer)) == 0) return;
            var orientation = shape.RigidBody.Orientation;
            var offset = shape.RigidBody.Position - center.ToJitter();
            if (!NarrowPhase.Overlap(in _sphere, in shape, in orientation, in offset)) return;
            results[Count++] = collider;
        }
    }

    internal readonly struct CandidateSink(List<IDynamicTreeProxy> into) : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy item) => into.Add(item);
    }
}
