/*
 * Checks that contacts which begin and end over and over are reported with the right partner and,
 * once warmed up, without allocating. Build sets up the scene and hands back a recorder for each
 * of the four objects; the Shuttle component then drives the capsule by game time, so how long a
 * test runs decides how many touches it sees. One test reads the recorders' histories, the other
 * silences them and counts touches with TouchCounter.
 */
using System.Numerics;
using Ringout.Engine.Physics;
using Ringout.Engine.Scenes;

namespace Ringout.Engine.Tests.Physics;

/// <summary>A capsule shuttling between two walls, touching each in turn, and crossing a trigger on the way.</summary>
public class RecurringContactTests
{
    /// <summary>
    /// Seconds spent in one direction. At speed 4 the shuttle could cover 4.8 units, more than the
    /// 3.4 between the walls' inner faces, so it presses against a wall before it turns.
    /// </summary>
    private const float Leg = 1.2f;

    private static (PhysicsScene Scene, Recorder Shuttle, Recorder West, Recorder East, Recorder Gate) Build()
    {
        // The callback fills these, so it has to have run by the time the constructor returns.
        Recorder shuttle = null!, west = null!, east = null!, gate = null!;
        var scene = new PhysicsScene(p =>
        {
            var body = p.Capsule("Shuttle", Vector3.Zero);
            shuttle = body.Object.AddComponent<Recorder>();
            body.Object.AddComponent<Shuttle>();
            west = Wall(p.Scene, "WestWall", -2f).AddComponent<Recorder>();
            east = Wall(p.Scene, "EastWall", 2f).AddComponent<Recorder>();
            gate = p.TriggerBox("Gate", new Vector3(0, 1, 0), new Vector3(0.2f, 2, 4)).Object.AddComponent<Recorder>();
        });
        return (scene, shuttle, west, east, gate);
    }

    private static SceneObject Wall(Scene scene, string name, float x)
    {
        var wall = scene.CreateObject(name);
        // Centred at y = 1 with a height of 2, the wall stands on the floor; half its thickness is
        // 0.3, which puts the inner face at x = 1.7 or -1.7.
        wall.Transform.Position = new Vector3(x, 1, 0);
        wall.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 2, 4);
        return wall;
    }

    [Fact]
    public void Each_touch_names_its_own_other_side_when_earlier_touches_have_ended()
    {
        var (scene, shuttle, west, east, gate) = Build();
        using var _ = scene;

        // Six legs bring three visits to each wall, enough for the first four entries compared
        // below.
        scene.Runner.Seconds(Leg * 6);

        string[] twice = ["enter", "exit", "enter", "exit"];
        Assert.Equal(twice, shuttle.History("EastWall")[..4]);
        Assert.Equal(twice, shuttle.History("WestWall")[..4]);
        Assert.Equal(twice, east.History("Shuttle")[..4]);
        Assert.Equal(twice, west.History("Shuttle")[..4]);
        Assert.Equal(["trigger enter", "trigger exit", "trigger enter", "trigger exit"], gate.History("Shuttle")[..4]);
        // The normal points from the other collider toward the one that gets the call: the east
        // wall pushes the shuttle toward minus x.
        Assert.All(shuttle.Calls.Where(c => c.Call == "stay" && c.Other == "EastWall"), c => Assert.True(c.Normal.X < -0.9f, $"{c.Normal}"));
        Assert.All(shuttle.Calls.Where(c => c.Call == "stay" && c.Other == "WestWall"), c => Assert.True(c.Normal.X > 0.9f, $"{c.Normal}"));
    }

    [Fact]
    public void Touches_that_come_and_go_allocate_nothing_once_they_have_happened_before()
    {
        var (scene, shuttle, _, _, _) = Build();
        using var _ = scene;
        // The recorders grow lists; only the counting one listens while the bytes are counted.
        foreach (var recorder in scene.Scene.FindComponents<Recorder>()) recorder.Enabled = false;
        var counter = shuttle.Object.AddComponent<TouchCounter>();
        // Four legs of warm-up let both walls and the gate be touched before the count begins.
        scene.Runner.Seconds(Leg * 4);
        int enteredBefore = counter.Entered;

        long before = GC.GetAllocatedBytesForCurrentThread();
        // About 288 frames, again four legs, driven straight through the loop.
        for (int i = 0; i < 60 * Leg * 4; i++) scene.Loop.Frame(1f / 60f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Guards against an empty result: zero bytes would mean little if no touches had begun.
        Assert.True(counter.Entered - enteredBefore >= 3, $"{counter.Entered - enteredBefore} touches began while counting");
        Assert.Equal(0, allocated);
    }

    /// <summary>Runs one way and then the other, so that it meets each wall every two legs.</summary>
    private sealed class Shuttle : Component
    {
        protected override void FixedUpdate()
        {
            var body = GetComponent<RigidBody>()!;
            // Whole legs elapsed pick the direction: at 1.0 s the quotient is 0 and the body goes
            // east, at 1.5 s it is 1 and the body goes west.
            float direction = (int)(Time.Time / Leg) % 2 == 0 ? 1f : -1f;
            // Keeping the vertical speed leaves falling and resting to the physics.
            body.Velocity = new Vector3(4f * direction, body.Velocity.Y, 0);
        }
    }

    private sealed class TouchCounter : Component, ICollisionListener, ITriggerListener
    {
        public int Entered { get; private set; }

        public void OnCollisionEnter(Collision collision) => Entered++;
        public void OnTriggerEnter(Collider other) => Entered++;
    }
}
