/*
 * Times one physics step of the same moving crowd in two worlds: a scene of the engine, built by
 * BuildEngineArena, and a bare Jitter2 world, built by BuildRawArena. Each world has its own
 * Crowd, which decides what the characters do and acts on bodies through three delegates for pose,
 * motion and release. A benchmark call drives its crowd, swings the leg triggers with the step
 * number it returns, then steps the physics. Poses pass through Crowd at foot height, while a raw
 * body's origin is its capsule's centre, hence the Height / 2 offsets. Change a size or setting in
 * both builders.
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
using JRigidBody = Jitter2.Dynamics.RigidBody;
using RigidBody = Ringout.Engine.Physics.RigidBody;

namespace Ringout.Bench;

/// <summary>One physics step of characters running about a fenced floor as the game's characters do, turned to their
/// heading and driven every step, a kicking-leg trigger swinging on each, and one of them kicked hard every few
/// steps: through the engine's physics layer and through Jitter2 alone with the same bodies and settings.</summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Throughput, launchCount: 1, warmupCount: 3, iterationCount: 8)]
public class CharacterBodiesBenchmark
{
    private const float Step = GameTime.FixedStep;
    /// <summary>
    /// Height is the whole capsule with its round ends, so the straight part is 1.2 - 2 * 0.3 = 0.6
    /// long.
    /// </summary>
    private const float Radius = 0.3f, Height = 1.2f, Friction = 0.4f, Drag = 2f, AngularDrag = 5f;
    private const float RunSpeed = 0.5f, RunAcceleration = 150f, PressDown = 39.24f;
    private const float KickSpeed = 20f, KickLift = 1f;
    /// <summary>
    /// Counted in steps. With a kick every 10 steps and flights of 50, five characters are in
    /// flight once the run has settled. Eleven characters give each one a turn every 110 steps, so
    /// a flight ends before the same character is kicked again.
    /// </summary>
    private const int KickEvery = 10, FlightSteps = 50;
    /// <summary>Floor area per character, as on the bow-tie level.</summary>
    private const float AreaPerCharacter = 6f;
    private const float FenceThickness = 0.2f, FenceHeight = 0.62f;

    private string _folder = null!;
    private PhysicsWorld _physics = null!;
    private Crowd<RigidBody> _engine = null!;
    private World _raw = null!;
    private Crowd<JRigidBody> _jitter = null!;
    /// <summary>
    /// Entry i is the leg of character i in the crowd's body list. LegSwing takes that index, so
    /// both leg lists must be filled in the same order as the bodies.
    /// </summary>
    private readonly List<Transform> _legs = new();
    private readonly List<(TransformedShape shape, JRigidBody body)> _rawLegs = new();

    [Params(11, 100)]
    public int Characters { get; set; }

    /// <summary>
    /// Half the side of a square floor whose area grows with the crowd: about 4.06 for 11
    /// characters and 12.25 for 100, so the density stays the same.
    /// </summary>
    private float Half => MathF.Sqrt(AreaPerCharacter * Characters) / 2f;

    /// <summary>
    /// Loading the scene runs BuildEngineArena, which fills _engine and _legs, so the physics world
    /// is fetched after it. The 200 unmeasured steps bring both worlds past their first kicks and
    /// landings and leave both crowds at the same step number.
    /// </summary>
    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "ringout-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        var loop = new GameLoop(new PreferencesStore(_folder));
        loop.Scenes.Register("crowd", BuildEngineArena);
        loop.LoadNow("crowd");
        _physics = loop.ActiveScene.Physics;
        _raw = BuildRawArena();
        for (int i = 0; i < 200; i++)
        {
            EngineLayer();
            RawJitter2();
        }
    }

    /// <summary>
    /// A folder that cannot be deleted because of an IOException is left behind, so that it does
    /// not fail the run.
    /// </summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        _raw.Dispose();
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    /// <summary>
    /// Drive comes first, since the sweep test reads the velocities it has just set and the legs
    /// need its step number.
    /// </summary>
    [Benchmark(Baseline = true)]
    public void RawJitter2()
    {
        SwingRawLegs(_jitter.Drive(RawPose, RawVelocity, RawRelease));
        // Swept as the engine sweeps its bodies: only in steps in which they move further than half their radius.
        foreach (var body in _jitter.Bodies) body.EnableCcd = body.Velocity.Length() * Step > 0.5f * Radius;
        // The second argument turns off Jitter2's multithreading, so the step runs on the calling
        // thread.
        _raw.Step(Step, false);
    }

    /// <summary>
    /// Steps the scene's physics world directly, not through the game loop, so frame and component
    /// calls stay out of the measurement.
    /// </summary>
    [Benchmark]
    public void EngineLayer()
    {
        SwingLegs(_engine.Drive(EnginePose, EngineVelocity, EngineRelease));
        _physics.Step(Step);
    }

    /// <summary>
    /// Centres of the cells of a square grid, filled row by row, with a margin of 1 to the fence
    /// lines. For 11 characters the grid is 4 by 4 with a spacing of about 1.53, so the first spot
    /// is at x = z = -2.30 and five cells stay empty.
    /// </summary>
    private IEnumerable<Vector3> Spots()
    {
        int side = (int)MathF.Ceiling(MathF.Sqrt(Characters));
        float spacing = 2f * (Half - 1f) / side;
        for (int i = 0; i < Characters; i++)
            yield return new Vector3(-Half + 1f + spacing * (i % side + 0.5f), 0f, -Half + 1f + spacing * (i / side + 0.5f));
    }

    /// <summary>
    /// Four walls centred on the edges of the square and standing on y = 0. Both builders use them,
    /// so the arenas cannot drift apart here.
    /// </summary>
    private IEnumerable<(Vector3 centre, Vector3 size)> Fences()
    {
        float length = 2f * Half;
        yield return (new Vector3(0, FenceHeight / 2, Half), new Vector3(length, FenceHeight, FenceThickness));
        yield return (new Vector3(0, FenceHeight / 2, -Half), new Vector3(length, FenceHeight, FenceThickness));
        yield return (new Vector3(Half, FenceHeight / 2, 0), new Vector3(FenceThickness, FenceHeight, length));
        yield return (new Vector3(-Half, FenceHeight / 2, 0), new Vector3(FenceThickness, FenceHeight, length));
    }

    /// <summary>
    /// Leg centre relative to the feet. It swings between z = 0 and z = 0.3 in about 12.6 steps,
    /// and the index shifts the phase so that neighbouring legs are not in step.
    /// </summary>
    private static Vector3 LegSwing(int step, int index) => new(0f, 0.3f, 0.15f + 0.15f * MathF.Sin((step + index * 7) * 0.5f));

    private void BuildEngineArena(Scene scene)
    {
        var floor = scene.CreateObject("Floor");
        // Half of the 1.5 thickness below zero puts the top of the floor at y = 0. The extra 1 in
        // the size carries the floor 0.5 past the fence lines.
        floor.Transform.Position = new Vector3(0, -0.75f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(2f * Half + 1f, 1.5f, 2f * Half + 1f);
        foreach (var (centre, size) in Fences())
        {
            var fence = scene.CreateObject("Fence");
            fence.Transform.Position = centre;
            fence.AddComponent<BoxCollider>().Size = size;
        }
        // A trigger reaching from y = -9 to y = -1. Its top is the height below which Crowd counts
        // a character as fallen.
        var hole = scene.CreateObject("Hole");
        hole.Transform.Position = new Vector3(0, -5f, 0);
        var holeBox = hole.AddComponent<BoxCollider>();
        holeBox.Size = new Vector3(200f, 8f, 200f);
        holeBox.IsTrigger = true;

        var bodies = new List<RigidBody>();
        foreach (var spot in Spots())
        {
            var obj = scene.CreateObject("Character");
            obj.Transform.Position = spot;
            var body = obj.AddComponent<RigidBody>();
            body.AngularDrag = AngularDrag;
            body.Drag = Drag;
            body.MaxAngularVelocity = 1.5f;
            body.ContinuousDetection = true;
            // Keeps a runner upright while leaving it free to turn about y. A kick lifts this and
            // the release puts it back.
            body.Constraints = RigidBodyConstraints.FreezeRotationX | RigidBodyConstraints.FreezeRotationZ;
            var capsule = obj.AddComponent<CapsuleCollider>();
            capsule.Center = new Vector3(0, Height / 2, 0);
            capsule.Radius = Radius;
            capsule.Height = Height;
            capsule.Friction = Friction;
            var leg = scene.CreateObject("Leg", obj.Transform);
            // The body is not in the list yet, so the count is this character's index.
            leg.Transform.LocalPosition = LegSwing(0, bodies.Count);
            var trigger = leg.AddComponent<BoxCollider>();
            trigger.Size = new Vector3(0.3f, 0.5f, 0.4f);
            trigger.IsTrigger = true;
            _legs.Add(leg.Transform);
            bodies.Add(body);
        }
        // Crowd sizes its arrays from the list when it is constructed, so the list must be
        // complete by now.
        _engine = new Crowd<RigidBody>(bodies, Half);
    }

    /// <summary>
    /// Builds the arena of BuildEngineArena from Jitter2 calls. Deactivation is off, so bodies at
    /// rest do not fall asleep and make later steps cheaper.
    /// </summary>
    private World BuildRawArena()
    {
        var world = new World { SolveMode = SolveMode.Deterministic, AllowDeactivation = false };
        var triggers = new TriggerFilter();
        // The filter stands in for the engine's IsTrigger: registered shapes still go through
        // collision detection, but their contacts are dropped before they can push anything.
        world.NarrowPhaseFilter = triggers;
        AddStatic(world, new BoxShape(2f * Half + 1f, 1.5f, 2f * Half + 1f), new Vector3(0, -0.75f, 0));
        foreach (var (centre, size) in Fences()) AddStatic(world, new BoxShape(size.X, size.Y, size.Z), centre);
        triggers.Add(AddStatic(world, new BoxShape(200f, 8f, 200f), new Vector3(0, -5f, 0)));

        var bodies = new List<JRigidBody>();
        foreach (var spot in Spots())
        {
            var body = world.CreateRigidBody();
            var capsule = new CapsuleShape(Radius, Height - 2f * Radius);
            // The body's origin is the capsule's centre, so the leg moves down by 0.6: a height of
            // 0.3 above the feet becomes -0.3.
            var leg = new TransformedShape(new BoxShape(0.3f, 0.5f, 0.4f), ToJitter(LegSwing(0, bodies.Count) - new Vector3(0, Height / 2, 0)), JMatrix.Identity);
            triggers.Add(leg);
            // Preserve leaves the mass alone while shapes are added, so the leg does not add to
            // it. The mass is set explicitly below.
            body.AddShape(capsule, MassInertiaUpdateMode.Preserve);
            body.AddShape(leg, MassInertiaUpdateMode.Preserve);
            // Jitter2 computes inertia at density 1, where mass equals volume, here about 0.283.
            // Dividing by the volume gives the inertia of the same capsule with a mass of 1.
            capsule.CalculateMassInertia(out var inertia, out _, out float volume);
            body.SetMassInertia(inertia * (1f / volume), 1f, false);
            body.Position = ToJitter(spot + new Vector3(0, Height / 2, 0));
            body.Friction = Friction;
            // Jitter2 takes the share of velocity lost per step. This form leaves v / (1 + drag *
            // step): with a drag of 2 and a step of 0.02, for example, the share is 1 - 1 / 1.04,
            // about 0.038.
            body.Damping = (1f - 1f / (1f + Drag * Step), 1f - 1f / (1f + AngularDrag * Step));
            body.AllowedMotion = MotionAxes.Linear | MotionAxes.AngularY;
            _rawLegs.Add((leg, body));
            bodies.Add(body);
        }
        _jitter = new Crowd<JRigidBody>(bodies, Half);
        return world;
    }

    private void SwingLegs(int step)
    {
        for (int i = 0; i < _legs.Count; i++) _legs[i].LocalPosition = LegSwing(step, i);
    }

    private void SwingRawLegs(int step)
    {
        for (int i = 0; i < _rawLegs.Count; i++) _rawLegs[i].shape.Translation = ToJitter(LegSwing(step, i) - new Vector3(0, Height / 2, 0));
    }

    private static Vector3 EnginePose(RigidBody body) => body.Position;

    /// <summary>
    /// Carries out a crowd decision on an engine body. A run is given as an acceleration, so mass
    /// does not matter, and spin picked up from contacts is cleared. A kick first frees the
    /// rotation so that the body can tumble.
    /// </summary>
    private static void EngineVelocity(RigidBody body, Crowd<RigidBody>.Motion motion)
    {
        switch (motion.Kind)
        {
            case MotionKind.Run:
                body.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, motion.Yaw);
                body.AddForce(-PressDown * Vector3.UnitY + RunAcceleration * motion.Heading, ForceMode.Acceleration);
                body.Velocity = Ringout.Engine.Maths.Vectors.ClampMagnitude(body.Velocity, RunSpeed);
                body.AngularVelocity = Vector3.Zero;
                break;
            case MotionKind.Kick:
                body.Constraints = RigidBodyConstraints.None;
                body.AddForce(motion.Heading * KickSpeed + Vector3.UnitY * KickLift, ForceMode.Impulse);
                break;
        }
    }

    /// <summary>
    /// Undoes what a flight may have changed: frees no more than yaw, stops the body, stands it
    /// upright and places its feet at the given point.
    /// </summary>
    private static void EngineRelease(RigidBody body, Vector3 at)
    {
        body.Constraints = RigidBodyConstraints.FreezeRotationX | RigidBodyConstraints.FreezeRotationZ;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        body.Rotation = Quaternion.Identity;
        body.Position = at;
    }

    private static Vector3 RawPose(JRigidBody body) => ToNumerics(body.Position) - new Vector3(0, Height / 2, 0);

    /// <summary>
    /// Counterpart of EngineVelocity. Jitter2 gets velocity changes instead of forces: the run
    /// acceleration is multiplied by the step, and the kick is added unscaled because an impulse on
    /// a mass of 1 equals the change in velocity.
    /// </summary>
    private static void RawVelocity(JRigidBody body, Crowd<JRigidBody>.Motion motion)
    {
        switch (motion.Kind)
        {
            case MotionKind.Run:
                body.Orientation = JQuaternion.CreateRotationY(motion.Yaw);
                // As in the game: the speed is clamped before the step's push is added.
                var v = Ringout.Engine.Maths.Vectors.ClampMagnitude(ToNumerics(body.Velocity), RunSpeed);
                body.Velocity = ToJitter(v + (-PressDown * Vector3.UnitY + RunAcceleration * motion.Heading) * Step);
                body.AngularVelocity = JVector.Zero;
                break;
            case MotionKind.Kick:
                body.AllowedMotion = MotionAxes.All;
                body.Velocity += ToJitter(motion.Heading * KickSpeed + Vector3.UnitY * KickLift);
                break;
        }
    }

    private static void RawRelease(JRigidBody body, Vector3 at)
    {
        body.AllowedMotion = MotionAxes.Linear | MotionAxes.AngularY;
        body.Velocity = JVector.Zero;
        body.AngularVelocity = JVector.Zero;
        body.Orientation = JQuaternion.Identity;
        body.Position = ToJitter(at + new Vector3(0, Height / 2, 0));
    }

    private static JVector ToJitter(Vector3 v) => new(v.X, v.Y, v.Z);
    private static Vector3 ToNumerics(JVector v) => new(v.X, v.Y, v.Z);

    private static RigidBodyShape AddStatic(World world, RigidBodyShape shape, Vector3 at)
    {
        var body = world.CreateRigidBody();
        body.AddShape(shape);
        body.Position = ToJitter(at);
        body.MotionType = MotionType.Static;
        return shape;
    }

    public enum MotionKind { Run, Kick, Fly }

    /// <summary>The same seeded choices for both worlds: each character runs toward a waypoint, turning to face it,
    /// and picks a new one on reaching it; every few steps the next character in turn is kicked and flies free for a
    /// while; one that falls off is put back somewhere on the floor.</summary>
    private sealed class Crowd<TBody>(List<TBody> bodies, float half)
    {
        /// <summary>
        /// One seeded generator supplies kick angles, respawn spots and waypoints, so two crowds
        /// draw the same values for as long as these events come in the same order. An extra draw
        /// shifts everything after it.
        /// </summary>
        private readonly Random _random = new(7);
        /// <summary>
        /// Waypoints start at the centre, so at first the whole crowd runs together there.
        /// </summary>
        private readonly Vector3[] _waypoints = bodies.Select(_ => Vector3.Zero).ToArray();
        /// <summary>
        /// The step at which a character's flight ends. Zero means not kicked yet, and cannot match
        /// a step because counting starts at 1.
        /// </summary>
        private readonly int[] _flyingUntil = new int[bodies.Count];
        private int _nextKicked;

        public readonly record struct Motion(MotionKind Kind, Vector3 Heading, float Yaw);

        private int _step;

        public IReadOnlyList<TBody> Bodies => bodies;

        /// <summary>Moves every character for the next step; gives that step's number.</summary>
        public int Drive(Func<TBody, Vector3> pose, Action<TBody, Motion> move, Action<TBody, Vector3> release)
        {
            int step = ++_step;
            if (step % KickEvery == 0)
            {
                // Takes the characters in turn. Character 0 is kicked at step 10, is left alone
                // through step 59 and is released at step 60.
                int kicked = _nextKicked++ % bodies.Count;
                _flyingUntil[kicked] = step + FlightSteps;
                float angle = _random.NextSingle() * MathF.Tau;
                move(bodies[kicked], new Motion(MotionKind.Kick, new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)), 0f));
            }
            for (int i = 0; i < bodies.Count; i++)
            {
                var position = pose(bodies[i]);
                if (step < _flyingUntil[i]) continue;
                // A body in flight has already been skipped, so one that drops off the edge keeps
                // falling until its flight ends. Below -1 it gets a random spot; otherwise it
                // stays where it landed, raised to at least 0.05, so a height of -0.3 becomes 0.05
                // and 0.4 is kept.
                if (step == _flyingUntil[i] || position.Y < -1f)
                {
                    release(bodies[i], position.Y < -1f ? RandomSpot() : position with { Y = MathF.Max(position.Y, 0.05f) });
                    continue;
                }
                var toward = _waypoints[i] - position;
                toward.Y = 0f;
                // Squared distance: a waypoint counts as reached within 0.5. Leaving here also
                // keeps a zero vector away from Normalize; the character coasts for this step and
                // runs again on the next.
                if (toward.LengthSquared() < 0.25f)
                {
                    _waypoints[i] = RandomSpot();
                    continue;
                }
                var heading = Vector3.Normalize(toward);
                // With x before z, a heading along +z gives 0 and one along +x gives a quarter
                // turn, the rotation about y that takes +z to the heading.
                move(bodies[i], new Motion(MotionKind.Run, heading, MathF.Atan2(heading.X, heading.Z)));
            }
            return step;
        }

        /// <summary>
        /// Stays 0.5 inside the fence lines and just above the floor. For a waypoint the height has
        /// no effect, as Drive compares on the ground plane.
        /// </summary>
        private Vector3 RandomSpot() =>
            new((_random.NextSingle() * 2f - 1f) * (half - 0.5f), 0.05f, (_random.NextSingle() * 2f - 1f) * (half - 0.5f));
    }

    private sealed class TriggerFilter : INarrowPhaseFilter
    {
        private readonly HashSet<ulong> _triggers = new();

        public void Add(RigidBodyShape shape) => _triggers.Add(shape.ShapeId);

        /// <summary>
        /// True keeps the contact. A single registered shape in the pair is enough to drop it.
        /// </summary>
        public bool Filter(RigidBodyShape a, RigidBodyShape b, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration) =>
            !_triggers.Contains(a.ShapeId) && !_triggers.Contains(b.ShapeId);
    }
}
