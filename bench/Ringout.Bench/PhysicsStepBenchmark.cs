/*
 * Measures what the engine's physics layer adds to the cost of a bare Jitter2 step. Setup builds
 * one layout twice, as scene objects in a game loop and as bodies in a plain World, with positions
 * from shared spot generators; each benchmark then advances its own world by one step per call.
 * The worlds keep their state between calls, so measured steps follow one another. A change to
 * shapes, masses or motion limits on one side has to be matched on the other, or the ratio
 * compares different work.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Ringout.Engine.Loop;
using Ringout.Engine.Physics;
using Ringout.Engine.Scenes;
using Ringout.Engine.Storage;

namespace Ringout.Bench;

/// <summary>One fixed step of an arena: 30 upright capsule characters on a floor among 50 static boxes and 10 triggers,
/// through the engine's physics layer and through Jitter2 alone with the same bodies.</summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Throughput, launchCount: 1, warmupCount: 4, iterationCount: 10)]
public class PhysicsStepBenchmark
{
    private const float Step = 0.02f;
    private GameLoop _loop = null!;
    private PhysicsWorld _physics = null!;
    private World _raw = null!;
    private string _folder = null!;

    /// <summary>
    /// Runs before each benchmark method's measurements, so both worlds are built and settled
    /// though only one is then timed. The scene is registered before it is loaded by name, and
    /// Physics is read after the load, when the arena is active.
    /// </summary>
    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "ringout-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        _loop = new GameLoop(new PreferencesStore(_folder));
        _loop.Scenes.Register("arena", BuildEngineArena);
        _loop.LoadNow("arena");
        _physics = _loop.ActiveScene.Physics;
        _raw = BuildRawArena();
        // Let both settle so that every step measured is a step of characters standing on the floor.
        for (int i = 0; i < 100; i++)
        {
            _physics.Step(Step);
            _raw.Step(Step, false);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _raw.Dispose();
        // An IOException, as from a file still open, leaves the temporary folder behind instead of
        // failing the run.
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    [Benchmark(Baseline = true)]
    public void RawJitter2() => _raw.Step(Step, false);

    [Benchmark]
    public void EngineLayer() => _physics.Step(Step);

    /// <summary>
    /// Six columns by five rows, 3.5 apart: i = 8 is column 2, row 1, so x = -9 + 7 = -2 and z = -8
    /// + 3.5 = -4.5.
    /// </summary>
    private static IEnumerable<Vector3> CharacterSpots()
    {
        for (int i = 0; i < 30; i++) yield return new Vector3(-9 + (i % 6) * 3.5f, 0, -8 + (i / 6) * 3.5f);
    }

    /// <summary>
    /// Integer division starts a new row after ten boxes: i = 24 lands at z = -18 and i = 25 at z =
    /// 12, clear of the characters, whose z runs from -8 to 6.
    /// </summary>
    private static IEnumerable<Vector3> BoxSpots()
    {
        for (int i = 0; i < 50; i++) yield return new Vector3(-19 + (i % 10) * 4.2f, 0.5f, i < 25 ? -16 - i / 10 : 12 + (i - 25) / 10);
    }

    /// <summary>Every trigger holds one character, so each step has trigger pairs to track.</summary>
    private static IEnumerable<Vector3> TriggerSpots() => CharacterSpots().Take(10).Select(p => p + new Vector3(0, 1, 0));

    private static void BuildEngineArena(Scene scene)
    {
        var floor = scene.CreateObject("Floor");
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(40, 1, 40);
        int n = 0;
        foreach (var spot in CharacterSpots())
        {
            var obj = scene.CreateObject("Bot" + n++);
            obj.Transform.Position = spot;
            var capsule = obj.AddComponent<CapsuleCollider>();
            // The object's origin is at the feet, so the collider is raised by 1; the raw world
            // adds that 1 to the body's position.
            capsule.Center = new Vector3(0, 1, 0);
            var body = obj.AddComponent<Ringout.Engine.Physics.RigidBody>();
            body.Constraints = RigidBodyConstraints.FreezeRotationX | RigidBodyConstraints.FreezeRotationZ;
            obj.AddComponent<ContactCounter>();
        }
        foreach (var spot in BoxSpots())
        {
            var obj = scene.CreateObject("Fence");
            obj.Transform.Position = spot;
            obj.AddComponent<BoxCollider>();
        }
        foreach (var spot in TriggerSpots())
        {
            var obj = scene.CreateObject("Zone");
            obj.Transform.Position = spot;
            var box = obj.AddComponent<BoxCollider>();
            box.Size = new Vector3(2, 2, 2);
            box.IsTrigger = true;
        }
    }

    private static World BuildRawArena()
    {
        // With deactivation allowed, characters at rest could fall asleep and the steps would
        // measure an idle world.
        var world = new World { SolveMode = SolveMode.Deterministic, AllowDeactivation = false };
        var triggers = new TriggerFilter();
        world.NarrowPhaseFilter = triggers;
        AddStatic(world, new BoxShape(40, 1, 40), new Vector3(0, -0.5f, 0));
        foreach (var spot in CharacterSpots())
        {
            var body = world.CreateRigidBody();
            body.AddShape(new CapsuleShape(0.5f, 1f));
            body.Position = new JVector(spot.X, spot.Y + 1, spot.Z);
            body.AllowedMotion = MotionAxes.Linear | MotionAxes.AngularY;
            // Has to follow AddShape, which by default derives the mass from the shape and would
            // overwrite this one.
            body.SetMassInertia(1f);
        }
        foreach (var spot in BoxSpots()) AddStatic(world, new BoxShape(1), spot);
        foreach (var spot in TriggerSpots()) triggers.Add(AddStatic(world, new BoxShape(2), spot));
        return world;
    }

    private static RigidBodyShape AddStatic(World world, RigidBodyShape shape, Vector3 at)
    {
        var body = world.CreateRigidBody();
        body.AddShape(shape);
        body.Position = new JVector(at.X, at.Y, at.Z);
        body.MotionType = MotionType.Static;
        return shape;
    }

    /// <summary>The least a raw Jitter2 world needs for triggers: pairs with a trigger shape get no response.</summary>
    private sealed class TriggerFilter : INarrowPhaseFilter
    {
        private readonly HashSet<ulong> _triggers = new();

        public void Add(RigidBodyShape shape) => _triggers.Add(shape.ShapeId);

        /// <summary>
        /// False drops the contact before it is solved; one trigger in the pair is enough.
        /// </summary>
        public bool Filter(RigidBodyShape a, RigidBodyShape b, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration) =>
            !_triggers.Contains(a.ShapeId) && !_triggers.Contains(b.ShapeId);
    }

    private sealed class ContactCounter : Component, ICollisionListener, ITriggerListener
    {
        public int Calls { get; private set; }

        public void OnCollisionStay(Ringout.Engine.Physics.Collision collision) => Calls++;
        public void OnTriggerEnter(Collider other) => Calls++;
    }
}
