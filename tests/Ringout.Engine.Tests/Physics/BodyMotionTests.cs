/*
 * Checks how rigid bodies move: falling, forces, drag, rotation locks, pushes from moving
 * colliders, fast bodies and a change of scene. Most tests build a small arena with PhysicsScene,
 * run it for a set time through its Runner, then compare positions and velocities with worked
 * values. The small components here act inside the loop: OncePusher and RandomPusher push in
 * FixedUpdate, while Spinner and Slider move a transform in Update. Tests that need an exact force
 * wait for OncePusher.Done, since a frame need not contain a fixed step.
 */
using System.Numerics;
using Ringout.Engine.Physics;

namespace Ringout.Engine.Tests.Physics;

public class BodyMotionTests
{
    [Fact]
    public void A_dropped_body_comes_to_rest_on_the_floor()
    {
        RigidBody body = null!;
        using var s = new PhysicsScene(p => body = p.Capsule("Hero", new Vector3(1, 3, 0)));

        s.Runner.Seconds(2);

        // The capsule's position is at its feet, so resting on the floor means a height near 0.
        Assert.InRange(body.Position.Y, -0.03f, 0.03f);
        Assert.InRange(body.Velocity.Length(), 0f, 0.05f);
        Assert.Equal(1f, body.Position.X, 3);
    }

    [Fact]
    public void A_body_driven_at_a_set_velocity_slides_off_the_edge_and_falls()
    {
        RigidBody body = null!;
        using var s = new PhysicsScene(p =>
        {
            body = p.Capsule("Hero", new Vector3(0, 0, 0));
            body.Object.AddComponent<Driver>().Velocity = new Vector3(4, 0, 0);
        });

        // The floor ends at x = 5, so at 4 units a second the body is still on it after one second
        // and past the edge during the next.
        s.Runner.Seconds(1);
        Assert.InRange(body.Position.X, 3.5f, 4.5f);
        Assert.InRange(body.Position.Y, -0.03f, 0.03f);

        s.Runner.Seconds(2);
        Assert.True(body.Position.X > 5.5f, $"x {body.Position.X}");
        Assert.True(body.Position.Y < -3f, $"y {body.Position.Y}");
    }

    /// <summary>
    /// With a push of 10, a mass of 2 and a step of 0.02 seconds: Force gives 10 / 2 * 0.02 = 0.1,
    /// Acceleration leaves out the mass for 0.2, Impulse leaves out the time for 5, and
    /// VelocityChange leaves out both for 10.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void Forces_added_in_a_fixed_step_act_in_that_step(ForceMode mode, float expectedSpeed)
    {
        RigidBody body = null!;
        using var s = new PhysicsScene(p =>
        {
            body = p.Capsule("Hero", new Vector3(0, 20, 0));
            body.Mass = 2f;
            // Gravity is off and the body is far above the floor, so the push alone sets its
            // speed.
            body.UseGravity = false;
            body.Rotation = Maths.Rotations.Euler(0, 90, 0);
        });
        var pusher = body.Object.AddComponent<OncePusher>();
        pusher.Push = b => b.AddRelativeForce(new Vector3(0, 0, 10), mode);

        while (!pusher.Done) s.Runner.Frames(1);

        // Local +z of a body turned 90 degrees about y is world +x.
        Assert.Equal(expectedSpeed, body.Velocity.X, 3);
        Assert.Equal(0f, body.Velocity.Z, 3);
    }

    [Fact]
    public void Drag_takes_its_share_of_velocity_each_step()
    {
        RigidBody body = null!;
        using var s = new PhysicsScene(p =>
        {
            body = p.Capsule("Hero", new Vector3(0, 20, 0));
            body.UseGravity = false;
            body.Drag = 5f;
            body.Velocity = new Vector3(10, 0, 0);
        });

        // The expected speed is about 0.085, as 1.1 to the power 50 is about 117.
        s.Runner.Seconds(1);

        // 50 steps, each keeping 1 / (1 + 5 * 0.02) of the speed.
        Assert.Equal(10f * MathF.Pow(1f / 1.1f, 50), body.Velocity.X, 2);
    }

    /// <summary>
    /// The cases free every axis, then yaw alone, then no turning, then neither turning nor moving.
    /// </summary>
    [Theory]
    [InlineData(RigidBodyConstraints.None)]
    [InlineData(RigidBodyConstraints.FreezeRotationX | RigidBodyConstraints.FreezeRotationZ)]
    [InlineData(RigidBodyConstraints.FreezeRotation)]
    [InlineData(RigidBodyConstraints.FreezeAll)]
    public void Rotation_locks_hold_under_an_off_centre_impulse(RigidBodyConstraints constraints)
    {
        RigidBody body = null!;
        using var s = new PhysicsScene(p =>
        {
            body = p.Capsule("Hero", new Vector3(0, 20, 0));
            body.UseGravity = false;
            // Without angular drag a free spin lasts through the half second before it is
            // measured.
            body.AngularDrag = 0f;
            // Replaces the tipping locks that the Capsule helper sets, which would otherwise hold
            // in the None case too.
            body.Constraints = constraints;
        });
        var pusher = body.Object.AddComponent<OncePusher>();
        // Sideways and forward at the head: it would tip about x and z, and spin about y.
        pusher.Push = b => b.AddForceAtPosition(new Vector3(3, 0, 3), b.Position + new Vector3(0.4f, 2f, 0), ForceMode.Impulse);
        while (!pusher.Done) s.Runner.Frames(1);
        s.Runner.Seconds(0.5f);

        var spin = body.AngularVelocity;
        // The body's own up axis in world space. Yaw leaves its y at 1, while a value below 0.999
        // means a tilt of more than about 2.6 degrees.
        var tilt = Vector3.Transform(Vector3.UnitY, body.Rotation);
        // True when neither the x nor the z lock is set; the cases set both or none.
        bool tipFree = (constraints & (RigidBodyConstraints.FreezeRotationX | RigidBodyConstraints.FreezeRotationZ)) == 0;
        bool spinFree = (constraints & RigidBodyConstraints.FreezeRotationY) == 0;
        Assert.Equal(tipFree, MathF.Abs(spin.X) + MathF.Abs(spin.Z) > 0.1f);
        Assert.Equal(tipFree, tilt.Y < 0.999f);
        Assert.Equal(spinFree, MathF.Abs(spin.Y) > 0.1f);
        Assert.Equal(constraints != RigidBodyConstraints.FreezeAll, body.Position.X > 0.1f);
    }

    [Fact]
    public void A_turning_static_box_pushes_a_body()
    {
        RigidBody body = null!;
        Ringout.Engine.Scenes.SceneObject arm = null!;
        using var s = new PhysicsScene(p =>
        {
            arm = p.Scene.CreateObject("Arm");
            arm.Transform.Position = new Vector3(0, 0.5f, 0);
            var box = arm.AddComponent<BoxCollider>();
            box.Size = new Vector3(8, 1, 0.4f);
            // The arm has no RigidBody and turns through its transform, so this checks that a
            // moved static collider still pushes.
            arm.AddComponent<Spinner>().DegreesPerSecond = 90;
            // The body stands 3.2 units from the pivot, within the arm's half length of 4. The arm
            // points straight at it after about 22 degrees, a quarter of a second at this rate.
            body = p.Capsule("Hero", new Vector3(3, 0, -1.2f));
        });

        s.Runner.Seconds(1.5f);

        // A positive yaw turns +x toward -z: the arm's +x end sweeps into the body and carries it round.
        var moved = body.Position - new Vector3(3, 0, -1.2f);
        Assert.True(moved.Length() > 1f, $"moved {moved}");
        Assert.True(body.Position.X < 2.5f, $"x {body.Position.X}");
    }

    [Fact]
    public void Two_runs_with_the_same_seed_end_in_the_same_positions()
    {
        // Compares the vectors exactly, with no tolerance, so the smallest drift between the runs
        // fails.
        Assert.Equal(RunScrum(7), RunScrum(7));
    }

    private static List<Vector3> RunScrum(int seed)
    {
        var bodies = new List<RigidBody>();
        using var s = new PhysicsScene(p =>
        {
            // Neighbours stand one unit apart and each starts half a unit higher than the last, so
            // they land at different times.
            for (int i = 0; i < 6; i++) bodies.Add(p.Capsule("Bot" + i, new Vector3(i - 2.5f, 0.5f * i, 0)));
        }, seed);
        foreach (var b in bodies)
        {
            b.Object.AddComponent<RandomPusher>();
            // Lets the bodies topple, which brings rotation into the comparison as well.
            b.Constraints = RigidBodyConstraints.None;
        }
        s.Runner.Seconds(3);
        // ToList reads the positions now, before the scene is disposed on return.
        return bodies.Select(b => b.Position).ToList();
    }
}

/// <summary>
/// Runs Push once, in the first fixed step that finds it set. Done turns true after the push, so a
/// caller can step frames until then.
/// </summary>
internal sealed class OncePusher : Ringout.Engine.Scenes.Component
{
    public Action<RigidBody>? Push { get; set; }
    public bool Done { get; private set; }

    protected override void FixedUpdate()
    {
        if (Done || Push is null) return;
        Push(GetComponent<RigidBody>()!);
        Done = true;
    }
}

internal sealed class RandomPusher : Ringout.Engine.Scenes.Component
{
    protected override void FixedUpdate()
    {
        // Each axis gets between -40 and 40. The push lands 1.5 above the feet, higher than the
        // capsule's centre at 1, so it tips as well as shoves.
        var push = new Vector3(Random.Range(-1f, 1f), 0, Random.Range(-1f, 1f)) * 40f;
        GetComponent<RigidBody>()!.AddForceAtPosition(push, Transform.Position + new Vector3(0, 1.5f, 0));
    }
}

internal sealed class Spinner : Ringout.Engine.Scenes.Component
{
    public float DegreesPerSecond { get; set; }

    /// <summary>
    /// Scaling by DeltaTime keeps the turning rate the same whatever the frame length.
    /// </summary>
    protected override void Update() => Transform.Rotate(Vector3.UnitY, DegreesPerSecond * Time.DeltaTime);
}

public class KinematicAndFastBodyTests
{
    [Fact]
    public void A_kinematic_body_moved_by_its_transform_pushes_a_dynamic_body_and_is_not_pushed()
    {
        RigidBody mover = null!, other = null!;
        using var s = new PhysicsScene(p =>
        {
            mover = p.Capsule("Mover", new Vector3(-2, 0, 0));
            mover.IsKinematic = true;
            // The mover has 3 units to go at 2 a second, so it reaches the Slider's stop at x = 1
            // just as the run ends.
            mover.Object.AddComponent<Slider>().Speed = 2f;
            other = p.Capsule("Other", new Vector3(0, 0, 0));
        });

        s.Runner.Seconds(1.5f);

        Assert.Equal(1f, mover.Position.X, 1);
        Assert.Equal(0f, mover.Position.Z, 3);
        Assert.True(other.Position.X > 1.8f, $"other at {other.Position}");
    }

    [Fact]
    public void A_fast_body_with_continuous_detection_does_not_pass_through_a_thin_wall()
    {
        RigidBody ball = null!;
        using var s = new PhysicsScene(p =>
        {
            var wall = p.Scene.CreateObject("Wall");
            wall.Transform.Position = new Vector3(3, 1.5f, 0);
            wall.AddComponent<BoxCollider>().Size = new Vector3(0.1f, 3, 4);
            var obj = p.Scene.CreateObject("Ball");
            obj.Transform.Position = new Vector3(-3, 1.5f, 0);
            obj.AddComponent<SphereCollider>().Radius = 0.2f;
            ball = obj.AddComponent<RigidBody>();
            ball.UseGravity = false;
            ball.ContinuousDetection = true;
            // At 150 units a second the ball covers 3 units in a 0.02 second step, thirty times
            // the wall's thickness.
            ball.Velocity = new Vector3(150, 0, 0);
        });

        s.Runner.Seconds(0.5f);

        Assert.True(ball.Position.X < 3f, $"ball at {ball.Position}");
    }

    [Fact]
    public void A_persistent_body_keeps_falling_and_colliding_in_the_next_scene()
    {
        var folder = Path.Combine(Path.GetTempPath(), "ringout-physics-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // Built by hand because PhysicsScene registers a single scene and this test needs two.
        var loop = new Ringout.Engine.Loop.GameLoop(new Ringout.Engine.Storage.PreferencesStore(folder));
        RigidBody keeper = null!;
        loop.Scenes.Register("first", scene =>
        {
            var obj = scene.CreateObject("Keeper");
            // Marks the object to outlive the load of the second scene, whose builder adds nothing
            // but a floor.
            obj.MarkPersistent();
            obj.Transform.Position = new Vector3(0, 2, 0);
            obj.AddComponent<SphereCollider>();
            keeper = obj.AddComponent<RigidBody>();
        });
        loop.Scenes.Register("second", scene =>
        {
            var floor = scene.CreateObject("Floor");
            floor.Transform.Position = new Vector3(0, -0.5f, 0);
            floor.AddComponent<BoxCollider>().Size = new Vector3(10, 1, 10);
        });
        loop.LoadNow("first");
        var runner = new Ringout.Engine.Loop.HeadlessRunner(loop);
        // The first scene has no floor, so the body is still falling when the scene changes.
        runner.Seconds(0.2f);
        loop.LoadNow("second");
        runner.Seconds(2);

        // The floor's top is at 0, so the centre rests one sphere radius above it, at 0.5.
        Assert.Equal(0.5f, keeper.Position.Y, 1);
        // Asks the new scene's own physics world, so a hit shows that the collider was carried
        // over into it.
        Assert.True(loop.ActiveScene.Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out var hit));
        Assert.Equal("Keeper", hit.Collider.Name);
        Directory.Delete(folder, true);
    }
}

internal sealed class Slider : Ringout.Engine.Scenes.Component
{
    public float Speed { get; set; }

    protected override void Update()
    {
        // Takes the smaller of the full step and the distance left, so it stops at x = 1 without
        // overshoot: from 0.99 a step of 0.03 moves 0.01.
        if (Transform.Position.X < 1f) Transform.Position += new Vector3(MathF.Min(Speed * Time.DeltaTime, 1f - Transform.Position.X), 0, 0);
    }
}
