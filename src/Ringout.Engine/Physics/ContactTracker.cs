using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Ringout.Engine.Scenes;

namespace Ringout.Engine.Physics;

/// <summary>
/// Watches the simulation's collision tests: trigger pairs are tested for overlap here and never reach the
/// simulation's contact search (overlap without response), solid pairs are recorded and kept. After each step the
/// pairs are compared with those of the step before, and enter, stay and exit calls go to the listeners of both sides. The simulation may test pairs on several threads
/// at once, so touches are recorded under a lock and put in one order before any call is made.
/// </summary>
internal sealed class ContactTracker : IBroadPhaseFilter, INarrowPhaseFilter
{
    /// <summary>Shapes this close still count as touching, so a resting body does not flicker out of contact.</summary>
    private const float ContactOffset = 0.01f;

    private readonly PhysicsWorld _world;
    private readonly Dictionary<long, Pair> _pairs = new();
    private readonly List<Pair> _ended = new();
    private readonly List<Pair> _stepEnded = new();
    // Ended pairs wait here for a new pair, so that touches that come and go allocate nothing.
    private readonly Stack<Pair> _spare = new();
    private readonly Lock _recording = new();
    private Touch[] _touches = new Touch[64];
    private long[] _keys = new long[64];
    private int _touchCount;
    private int _step;

    public ContactTracker(PhysicsWorld world) => _world = world;

    /// <summary>A trigger pair needs only to know whether it overlaps: the contact the simulation would work out
    /// for it (deep inside a volume, the costliest search there is) would be thrown away.</summary>
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape shapeA || proxyB is not RigidBodyShape shapeB) return true;
        var a = _world.ColliderOf(shapeA);
        var b = _world.ColliderOf(shapeB);
        if (a is null || b is null || !(a.IsTrigger || b.IsTrigger)) return true;
        var bodyA = shapeA.RigidBody;
        var bodyB = shapeB.RigidBody;
        // The pairs the simulation itself leaves untested; a kinematic body's triggers are found after the step.
        if (bodyA.MotionType != MotionType.Dynamic && bodyB.MotionType != MotionType.Dynamic) return false;
        if (!bodyA.IsActive && !bodyB.IsActive) return false;
        var orientationA = bodyA.Orientation;
        var orientationB = bodyB.Orientation;
        var positionA = bodyA.Position;
        var positionB = bodyB.Position;
        if (NarrowPhase.Overlap(in shapeA, in shapeB, in orientationA, in orientationB, in positionA, in positionB))
            RecordTrigger(a, b);
        return false;
    }

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        var a = _world.ColliderOf(shapeA);
        var b = _world.ColliderOf(shapeB);
        if (a is null || b is null) return true;
        if (penetration >= -ContactOffset)
        {
            // The simulation's normal pushes B away from A, so it is the normal that B receives.
            var n = normal.ToNumerics();
            var point = (pointA.ToNumerics() + pointB.ToNumerics()) * 0.5f;
            Add(a.Id < b.Id
                ? new Touch(a, b, point, -n, penetration, false)
                : new Touch(b, a, point, n, penetration, false));
        }
        return true;
    }

    private void Add(in Touch touch)
    {
        lock (_recording)
        {
            if (_touchCount == _touches.Length) Array.Resize(ref _touches, _touches.Length * 2);
            _touches[_touchCount++] = touch;
        }
    }

    /// <summary>A trigger overlap, found here rather than by the simulation's contact search.</summary>
    public void RecordTrigger(Collider a, Collider b)
    {
        var point = (a.Transform.Position + b.Transform.Position) * 0.5f;
        Add(a.Id < b.Id
            ? new Touch(a, b, point, Vector3.Zero, 0f, true)
            : new Touch(b, a, point, Vector3.Zero, 0f, true));
    }

    /// <summary>Ends every pair of a collider that leaves the simulation; the exit calls go out after the next step.</summary>
    public void EndPairsOf(Collider collider)
    {
        foreach (var (key, pair) in _pairs)
        {
            if (pair.A != collider && pair.B != collider) continue;
            _pairs.Remove(key);
            _ended.Add(pair);
        }
    }

    public void BeginStep() => _touchCount = 0;

    /// <summary>Compares this step's pairs with the last step's and makes the calls: triggers first, then contacts.</summary>
    public void FinishStep()
    {
        _step++;
        var touches = Unique(_touches.AsSpan(0, _touchCount));
        foreach (ref readonly var t in touches)
        {
            long key = PairKey(t.A, t.B);
            if (!_pairs.TryGetValue(key, out var pair))
            {
                if (_spare.TryPop(out pair!)) pair.Begin(t.A, t.B, t.IsTrigger, _step);
                else pair = new Pair(t.A, t.B, t.IsTrigger, _step);
                _pairs.Add(key, pair);
            }
            pair.Seen = _step;
            pair.Point = t.Point;
            pair.NormalForA = t.NormalForA;
            pair.Separation = -t.Penetration;
        }
        _stepEnded.AddRange(_ended);
        _ended.Clear();
        foreach (var (key, pair) in _pairs)
        {
            if (pair.Seen == _step) continue;
            _pairs.Remove(key);
            _stepEnded.Add(pair);
        }

        foreach (ref readonly var t in touches)
            if (t.IsTrigger && Current(t, out var pair) && pair.Began == _step) TriggerCall(pair, entered: true);
        foreach (var pair in _stepEnded)
            if (pair.IsTrigger) TriggerCall(pair, entered: false);
        foreach (ref readonly var t in touches)
            if (!t.IsTrigger && Current(t, out var pair)) CollisionCall(pair, pair.Began == _step ? Phase.Enter : Phase.Stay);
        foreach (var pair in _stepEnded)
            if (!pair.IsTrigger) CollisionCall(pair, Phase.Exit);
        foreach (var pair in _stepEnded) _spare.Push(pair);
        _stepEnded.Clear();
    }

    public void Clear()
    {
        _pairs.Clear();
        _ended.Clear();
        _spare.Clear();
        _touchCount = 0;
    }

    /// <summary>Sorted by pair, one touch per pair: the simulation may test a pair more than once in a step. Of a
    /// pair's touches the one first in an order of every field is kept, so the choice does not depend on the order
    /// the tests were recorded in.</summary>
    private Span<Touch> Unique(Span<Touch> touches)
    {
        if (_keys.Length < touches.Length) _keys = new long[_touches.Length];
        var keys = _keys.AsSpan(0, touches.Length);
        for (int i = 0; i < touches.Length; i++) keys[i] = PairKey(touches[i].A, touches[i].B);
        keys.Sort(touches);
        int count = 0;
        for (int i = 0; i < touches.Length; i++)
        {
            if (count > 0 && keys[i] == PairKey(touches[count - 1].A, touches[count - 1].B))
            {
                if (Before(touches[i], touches[count - 1])) touches[count - 1] = touches[i];
                continue;
            }
            touches[count++] = touches[i];
        }
        return touches[..count];
    }

    private static long PairKey(Collider a, Collider b) => ((long)a.Id << 32) | (uint)b.Id;

    /// <summary>A pair still current when its turn comes; an earlier call may have removed one of its colliders.</summary>
    private bool Current(in Touch t, out Pair pair)
    {
        return _pairs.TryGetValue(PairKey(t.A, t.B), out pair!) && t.A.IsRegistered && t.B.IsRegistered;
    }

    private static void TriggerCall(Pair pair, bool entered)
    {
        NotifyTrigger(pair.ReceiverA, pair.B, entered);
        if (pair.ReceiverB != pair.ReceiverA) NotifyTrigger(pair.ReceiverB, pair.A, entered);
    }

    private static void NotifyTrigger(SceneObject receiver, Collider other, bool entered)
    {
        var components = receiver.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not ITriggerListener listener || !components[i].IsActiveAndEnabled) continue;
            if (entered) listener.OnTriggerEnter(other);
            else listener.OnTriggerExit(other);
        }
    }

    private static void CollisionCall(Pair pair, Phase phase)
    {
        pair.ForA.Update(new ContactPoint(pair.Point, pair.NormalForA, pair.A, pair.B, pair.Separation));
        pair.ForB.Update(new ContactPoint(pair.Point, -pair.NormalForA, pair.B, pair.A, pair.Separation));
        Notify(pair.ReceiverA, pair.ForA, phase);
        Notify(pair.ReceiverB, pair.ForB, phase);
    }

    private static void Notify(SceneObject receiver, Collision collision, Phase phase)
    {
        var components = receiver.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not ICollisionListener listener || !components[i].IsActiveAndEnabled) continue;
            switch (phase)
            {
                case Phase.Enter: listener.OnCollisionEnter(collision); break;
                case Phase.Stay: listener.OnCollisionStay(collision); break;
                default: listener.OnCollisionExit(collision); break;
            }
        }
    }

    private enum Phase { Enter, Stay, Exit }

    private readonly record struct Touch(Collider A, Collider B, Vector3 Point, Vector3 NormalForA, float Penetration, bool IsTrigger);

    /// <summary>Between two touches of one pair.</summary>
    private static bool Before(in Touch x, in Touch y)
    {
        int c = x.IsTrigger.CompareTo(y.IsTrigger);
        if (c == 0) c = x.Penetration.CompareTo(y.Penetration);
        if (c == 0) c = Compare(x.Point, y.Point);
        if (c == 0) c = Compare(x.NormalForA, y.NormalForA);
        return c < 0;
    }

    private static int Compare(Vector3 x, Vector3 y)
    {
        int c = x.X.CompareTo(y.X);
        if (c == 0) c = x.Y.CompareTo(y.Y);
        if (c == 0) c = x.Z.CompareTo(y.Z);
        return c;
    }

    /// <summary>Two colliders in touch. A trigger's calls go to its own object; a solid collider's to its body's object,
    /// or to its own object when static. The receivers are fixed when the pair begins, so exits still find them.</summary>
    private sealed class Pair
    {
        public Pair(Collider a, Collider b, bool isTrigger, int began)
        {
            ForA = new Collision(b, Receiver(b));
            ForB = new Collision(a, Receiver(a));
            Begin(a, b, isTrigger, began);
        }

        public Collider A { get; private set; } = null!;
        public Collider B { get; private set; } = null!;
        public bool IsTrigger { get; private set; }
        public int Began { get; private set; }
        public SceneObject ReceiverA { get; private set; } = null!;
        public SceneObject ReceiverB { get; private set; } = null!;
        public Collision ForA { get; }
        public Collision ForB { get; }
        public int Seen { get; set; }
        public Vector3 Point { get; set; }
        public Vector3 NormalForA { get; set; }
        public float Separation { get; set; }

        public void Begin(Collider a, Collider b, bool isTrigger, int began)
        {
            A = a;
            B = b;
            IsTrigger = isTrigger;
            Began = began;
            ReceiverA = Receiver(a);
            ReceiverB = Receiver(b);
            ForA.Reuse(b, ReceiverB);
            ForB.Reuse(a, ReceiverA);
        }

        private static SceneObject Receiver(Collider c) => c.IsTrigger || c.Body is null ? c.Object : c.Body.Object;
    }
}
