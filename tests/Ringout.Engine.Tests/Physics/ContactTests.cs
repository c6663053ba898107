/*
 * Checks which contact and trigger calls objects receive, in what order and with which normals.
 * Each test puts a Recorder on the objects of interest while PhysicsScene builds the arena, runs
 * the loop, then compares the recorded calls. Comparisons go by the other object's name, because
 * bodies on the floor also record calls for the floor. History leaves out the stay calls, whose
 * number depends on the steps run, so tests look at those separately.
 */
using System.Numerics;
using Ringout.Engine.Physics;
using Ringout.Engine.Scenes;

namespace Ringout.Engine.Tests.Physics;

public class ContactTests
{
    [Fact]
    public void A_ball_resting_on_the_floor_sees_an_upward_normal_and_the_floor_a_downward_one()
    {
        Recorder ball = null!, floor = null!;
        using var s = new PhysicsScene(p =>
        {
            var obj = p.Scene.CreateObject("Ball");
            obj.Transform.Position = new Vector3(0, 2, 0);
            obj.AddComponent<SphereCollider>();
            obj.AddComponent<RigidBody>();
            ball = obj.AddComponent<Recorder>();
            floor = p.Floor.AddComponent<Recorder>();
        });

        s.Runner.Seconds(2);

        // A single enter with no exit means the contact held from first touch to the end of the
        // run.
        Assert.Equal(new[] { "enter" }, ball.History("Floor"));
        var stays = ball.Calls.Where(c => c.Call == "stay").ToList();
        // Two seconds hold about 100 steps; the bound of 40 leaves room for the fall before
        // contact.
        Assert.True(stays.Count > 40, $"{stays.Count} stays");
        Assert.All(stays, c => Assert.True(Vector3.Dot(c.Normal, Vector3.UnitY) > 0.99f));
        // Each receiver gets the normal that points from the other object toward itself, so the
        // floor's is the ball's reversed.
        Assert.All(floor.Calls.Where(c => c.Call == "stay"), c => Assert.True(Vector3.Dot(c.Normal, -Vector3.UnitY) > 0.99f));
        Assert.Equal(new[] { "enter" }, floor.History("Ball"));
    }

    [Fact]
    public void Two_bodies_pushed_together_report_begin_stay_and_end_with_normals_toward_each_receiver()
    {
        RigidBody left = null!, right = null!;
        Recorder leftCalls = null!, rightCalls = null!;
        Driver drive = null!;
        using var s = new PhysicsScene(p =>
        {
            left = p.Capsule("Left", new Vector3(-2, 0, 0));
            right = p.Capsule("Right", new Vector3(2, 0, 0));
            leftCalls = left.Object.AddComponent<Recorder>();
            rightCalls = right.Object.AddComponent<Recorder>();
            drive = left.Object.AddComponent<Driver>();
            drive.Velocity = new Vector3(3, 0, 0);
        });

        s.Runner.Seconds(1.5f);
        // Reversing the drive pulls the left body away, which ends the contact and brings the exit
        // calls.
        drive.Velocity = new Vector3(-3, 0, 0);
        s.Runner.Seconds(1);

        Assert.Equal(new[] { "enter", "exit" }, leftCalls.History("Right"));
        Assert.Equal(new[] { "enter", "exit" }, rightCalls.History("Left"));
        Assert.Contains(leftCalls.Calls, c => c.Call == "stay" && c.Other == "Right");
        // Exit calls are skipped because they may carry no contact point, and Recorder then stores
        // a zero normal.
        foreach (var c in leftCalls.Calls.Where(c => c.Other == "Right" && c.Call != "exit"))
            Assert.True(c.Normal.X < -0.9f, $"left sees {c.Normal}");
        // The right body is pushed toward +x, so its normal has the opposite sign to the left
        // one's.
        foreach (var c in rightCalls.Calls.Where(c => c.Other == "Left" && c.Call != "exit"))
            Assert.True(c.Normal.X > 0.9f, $"right sees {c.Normal}");
        Assert.True(right.Position.X > 2.5f, "the driven body pushed the other");
    }

    [Fact]
    public void A_body_passing_a_trigger_gets_enter_then_exit_and_so_does_the_trigger()
    {
        RigidBody hero = null!;
        Recorder heroCalls = null!, gateCalls = null!;
        using var s = new PhysicsScene(p =>
        {
            hero = p.Capsule("Hero", new Vector3(-4, 0, 0));
            heroCalls = hero.Object.AddComponent<Recorder>();
            hero.Object.AddComponent<Driver>().Velocity = new Vector3(4, 0, 0);
            // The gate covers x from -0.5 to 0.5, so the hero starts well outside it and ends well
            // beyond it.
            var gate = p.TriggerBox("Gate", new Vector3(0, 1, 0), new Vector3(1, 2, 4));
            gateCalls = gate.Object.AddComponent<Recorder>();
        });

        s.Runner.Seconds(2.2f);

        Assert.Equal(new[] { "trigger enter", "trigger exit" }, heroCalls.History("Gate"));
        Assert.Equal(new[] { "trigger enter", "trigger exit" }, gateCalls.History("Hero"));
        // The pattern after "is" takes in both words, so the name test applies to enter and stay
        // alike.
        Assert.DoesNotContain(heroCalls.Calls, c => c.Other == "Gate" && c.Call is "enter" or "stay");
        Assert.True(hero.Position.X > 3.5f, "a trigger blocks nothing");
    }

    [Fact]
    public void A_bodys_trigger_crossing_a_larger_trigger_volume_enters_once_stays_inside_and_exits_once()
    {
        Recorder legCalls = null!, poolCalls = null!;
        using var s = new PhysicsScene(p =>
        {
            var hero = p.Capsule("Hero", new Vector3(-4, 0, 0));
            hero.Object.AddComponent<Driver>().Velocity = new Vector3(3, 0, 0);
            // The leg is a child with no RigidBody of its own, so it travels with the hero.
            var leg = p.Scene.CreateObject("Leg", hero.Transform);
            leg.Transform.LocalPosition = new Vector3(0, 0.3f, 0.3f);
            // With its centre 0.3 above the feet, the leg spans heights 0.1 to 0.5, inside the
            // pool's 0 to 1. Midway across, the two surfaces do not touch, and that must not count
            // as an exit.
            leg.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 0.4f, 0.2f);
            leg.GetComponent<BoxCollider>()!.IsTrigger = true;
            legCalls = leg.AddComponent<Recorder>();
            poolCalls = p.TriggerBox("Pool", new Vector3(0, 0.5f, 0), new Vector3(3, 1, 4)).Object.AddComponent<Recorder>();
        });

        // Wholly inside the pool for most of the crossing, then out of it.
        s.Runner.Seconds(1.9f);
        Assert.Equal(new[] { "trigger enter" }, legCalls.History("Pool"));
        s.Runner.Seconds(1.5f);

        Assert.Equal(new[] { "trigger enter", "trigger exit" }, legCalls.History("Pool"));
        Assert.Equal(new[] { "trigger enter", "trigger exit" }, poolCalls.History("Leg"));
        // The hero's capsule and its leg cross the same pool but are reported apart, each with its
        // own enter and exit.
        Assert.Equal(new[] { "trigger enter", "trigger exit" }, poolCalls.History("Hero"));
    }

    [Fact]
    public void A_kinematic_body_passing_a_trigger_gets_enter_then_exit()
    {
        Recorder heroCalls = null!, gateCalls = null!;
        using var s = new PhysicsScene(p =>
        {
            var hero = p.Capsule("Hero", new Vector3(-3, 0, 0));
            hero.IsKinematic = true;
            // The Slider moves the transform from x = -3 to 1 in one second, through a gate that
            // covers -1.5 to -0.5.
            hero.Object.AddComponent<Slider>().Speed = 4f;
            heroCalls = hero.Object.AddComponent<Recorder>();
            gateCalls = p.TriggerBox("Gate", new Vector3(-1, 1, 0), new Vector3(1, 2, 4)).Object.AddComponent<Recorder>();
        });

        s.Runner.Seconds(1.5f);

        Assert.Equal(new[] { "trigger enter", "trigger exit" }, heroCalls.History("Gate"));
        Assert.Equal(new[] { "trigger enter", "trigger exit" }, gateCalls.History("Hero"));
        // A kinematic body standing on the static floor gets neither enter nor exit for it.
        Assert.Empty(heroCalls.History("Floor"));
    }

    [Fact]
    public void A_bodys_own_colliders_never_trigger_each_other()
    {
        Recorder calls = null!;
        using var s = new PhysicsScene(p =>
        {
            var hero = p.Capsule("Hero", new Vector3(0, 0, 0));
            var leg = p.Scene.CreateObject("Leg", hero.Transform);
            // Places the box where it overlaps the hero's own capsule.
            leg.Transform.LocalPosition = new Vector3(0, 0.5f, 0.3f);
            leg.AddComponent<BoxCollider>().IsTrigger = true;
            calls = leg.AddComponent<Recorder>();
        });

        s.Runner.Seconds(1);

        Assert.DoesNotContain(calls.Calls, c => c.Other == "Hero");
        // The floor call shows that the leg's trigger does work, so the absence of hero calls
        // means something.
        Assert.Equal(new[] { "trigger enter" }, calls.History("Floor"));
    }

    /// <summary>
    /// In each case the hero is resting in place, so the exit calls must come from its removal, not
    /// from bodies moving apart.
    /// </summary>
    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("disable collider")]
    [InlineData("disable body")]
    public void Taking_an_object_out_of_play_sends_exit_calls_to_what_it_touched(string how)
    {
        RigidBody hero = null!;
        Recorder floorCalls = null!, gateCalls = null!;
        using var s = new PhysicsScene(p =>
        {
            hero = p.Capsule("Hero", new Vector3(0, 0, 0));
            floorCalls = p.Floor.AddComponent<Recorder>();
            gateCalls = p.TriggerBox("Gate", new Vector3(0, 1, 0), new Vector3(2, 2, 2)).Object.AddComponent<Recorder>();
        });
        s.Runner.Seconds(0.5f);
        Assert.Equal(new[] { "enter" }, floorCalls.History("Hero"));
        Assert.Equal(new[] { "trigger enter" }, gateCalls.History("Hero"));

        switch (how)
        {
            case "deactivate": hero.Object.SetActive(false); break;
            // The exit call still has to give the destroyed object's name, since Recorder reads it
            // when the call arrives.
            case "destroy": hero.Object.Destroy(); break;
            case "disable collider": hero.GetComponent<CapsuleCollider>()!.Enabled = false; break;
            // The capsule collider itself stays enabled here, yet the contacts must end and not
            // begin again.
            case "disable body": hero.Enabled = false; break;
        }
        s.Runner.Seconds(0.5f);

        Assert.Equal(new[] { "enter", "exit" }, floorCalls.History("Hero"));
        Assert.Equal(new[] { "trigger enter", "trigger exit" }, gateCalls.History("Hero"));
    }

    /// <summary>
    /// Counts the fixed steps its object really gets, so the stay count is compared with a measured
    /// number and not an assumed 50.
    /// </summary>
    private sealed class StepCounter : Component
    {
        public int Steps;
        protected override void FixedUpdate() => Steps++;
    }

    [Fact]
    public void A_capsule_on_the_floor_stays_once_a_step_and_a_floor_turned_trigger_ends_the_contact_and_lets_it_through()
    {
        RigidBody hero = null!;
        Recorder heroCalls = null!;
        StepCounter counter = null!;
        using var s = new PhysicsScene(p =>
        {
            // Starts slightly above the floor, so the first half second covers the landing and its
            // enter call.
            hero = p.Capsule("Hero", new Vector3(0, 0.05f, 0));
            heroCalls = hero.Object.AddComponent<Recorder>();
            counter = hero.Object.AddComponent<StepCounter>();
        });
        s.Runner.Seconds(0.5f);
        // Calls and steps are reset together, so both counts cover the same stretch of time.
        heroCalls.Calls.Clear();
        counter.Steps = 0;

        s.Runner.Seconds(1);
        // A capsule lying on a box touches it at several points; still one call a step.
        Assert.Equal(counter.Steps, heroCalls.Calls.Count(c => c.Call == "stay" && c.Other == "Floor"));

        heroCalls.Calls.Clear();
        s.Floor.GetComponent<BoxCollider>()!.IsTrigger = true;
        s.Runner.Seconds(1);
        // Exactly one exit ends the solid contact, and no stay may follow it.
        Assert.Equal(new[] { "Floor" }, heroCalls.Names("exit"));
        Assert.Empty(heroCalls.Names("stay"));
        // The history also holds the plain exit checked above, so the filter keeps the trigger
        // calls: an enter while overlapping, and an exit once the hero has dropped through.
        Assert.Equal(new[] { "trigger enter", "trigger exit" }, heroCalls.History("Floor").Where(c => c.StartsWith("trigger")));
        Assert.True(hero.Position.Y < -1f, $"fell to {hero.Position.Y}");
    }
}
