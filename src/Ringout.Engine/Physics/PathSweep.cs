using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Ringout.Engine.Physics;

/// <summary>
/// Sweeps the solid shapes of a fast body straight along its step and gives the simulation a predicted contact for
/// every solid shape they would meet. The simulation's own sweep also turns the body, and for a spinning body that
/// search can give up; it then counts as a miss and the body passes through a thin wall.
/// </summary>
internal sealed class PathSweep
{
    private readonly PhysicsWorld _physics;
    private readonly List<IDynamicTreeProxy> _candidates = new();

    public PathSweep(PhysicsWorld physics) => _physics = physics;

    public void Sweep(World world, RigidBody body, float dt)
    {
        var handle = body.Handle!;
        foreach (var shape in body.SolidShapes)
        {
            // The tree holds a swept body's shapes in boxes grown by its step, so they reach all it can meet.
            var bounds = shape.WorldBoundingBox;
            _candidates.Clear();
            var sink = new PhysicsWorld.CandidateSink(_candidates);
            world.DynamicTree.Query(ref sink, in bounds);
            foreach (var proxy in _candidates)
            {
                if (proxy is not RigidBodyShape other || other.RigidBody == handle) continue;
                if (_physics.ColliderOf(other) is not { IsTrigger: false }) continue;
                Predict(world, shape, other, dt);
            }
        }
        _candidates.Clear();
    }

    private static void Predict(World world, RigidBodyShape a, RigidBodyShape b, float dt)
    {
        // The simulation keeps a pair's shapes in the order of their ids.
        if (b.ShapeId < a.ShapeId) (a, b) = (b, a);
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        var orientationA = bodyA.Orientation;
        var orientationB = bodyB.Orientation;
        var positionA = bodyA.Position;
        var positionB = bodyB.Position;
        var sweepA = bodyA.Velocity * dt;
        var sweepB = bodyB.Velocity * dt;
        if (!NarrowPhase.Sweep(in a, in b, in orientationA, in orientationB, in positionA, in positionB, in sweepA, in sweepB,
                out var pointA, out var pointB, out var normal, out float fraction))
            return;
        // Shapes touching already are the ordinary contacts' business.
        if (!(fraction > 0f) || fraction > 1f) return;
        world.GetOrCreateArbiter(a.ShapeId, b.ShapeId, bodyA, bodyB, out var arbiter);
        // The last argument names what to leave out of the solution: nothing.
        world.RegisterContact(arbiter, in pointA, in pointB, in normal, Jitter2.Dynamics.ContactData.SolveMode.None);
    }
}
