/*
 * Holds the arena and helper components shared by the physics tests. The constructor creates a
 * game loop, registers a scene that lays the floor and runs the test's build callback, loads it,
 * then makes the Runner that tests use to pass time. Recorder and Driver are components that a
 * test adds to objects to log calls or keep a body moving.
 */
using System.Numerics;
using Ringout.Engine.Loop;
using Ringout.Engine.Physics;
using Ringout.Engine.Scenes;
using Ringout.Engine.Storage;

namespace Ringout.Engine.Tests.Physics;

/// <summary>A small test arena: a 10 x 10 floor on the "Arena" layer with its top at y = 0, and helpers to add
/// capsule characters and trigger boxes while the scene is built.</summary>
internal sealed class PhysicsScene : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "ringout-physics-" + Guid.NewGuid().ToString("N"));

    public PhysicsScene(Action<PhysicsScene> build, int seed = 1)
    {
        Directory.CreateDirectory(_folder);
        Loop = new GameLoop(new PreferencesStore(_folder));
        // Seeded before the scene loads, so random draws made during the build repeat too.
        Loop.Random.Seed(seed);
        Loop.Scenes.Register("t", scene =>
        {
            Scene = scene;
            Floor = scene.CreateObject("Floor");
            Floor.Layer = Layers.Index("Arena");
            // Half of the box's height of 1 lies above its centre, which puts the top at 0.
            Floor.Transform.Position = new Vector3(0, -0.5f, 0);
            var box = Floor.AddComponent<BoxCollider>();
            box.Size = new Vector3(10, 1, 10);
            // Scene and Floor are set by now, so the callback can use them and the helpers; Runner
            // is still null until loading ends.
            build(this);
        });
        Loop.LoadNow("t");
        Runner = new HeadlessRunner(Loop);
    }

    public GameLoop Loop { get; }
    public HeadlessRunner Runner { get; }
    public Scene Scene { get; private set; } = null!;
    public SceneObject Floor { get; private set; } = null!;
    public PhysicsWorld Physics => Scene.Physics;

    /// <summary>An upright capsule 2 high whose feet are at the object's position.</summary>
    public RigidBody Capsule(string name, Vector3 feet)
    {
        var obj = Scene.CreateObject(name);
        obj.Layer = Layers.Index("Character");
        obj.Tag = "Character";
        obj.Transform.Position = feet;
        var capsule = obj.AddComponent<CapsuleCollider>();
        // Raises the shape by half its height, so the object's position, and the body's, is at the
        // feet.
        capsule.Center = new Vector3(0, 1, 0);
        var body = obj.AddComponent<RigidBody>();
        // Keeps the capsule upright but free to turn about y; a test that wants it to topple must
        // set Constraints again.
        body.Constraints = RigidBodyConstraints.FreezeRotationX | RigidBodyConstraints.FreezeRotationZ;
        return body;
    }

    /// <summary>
    /// The position is the box's centre. No RigidBody is added, so the trigger stays where it is
    /// put.
    /// </summary>
    public BoxCollider TriggerBox(string name, Vector3 position, Vector3 size)
    {
        var obj = Scene.CreateObject(name);
        obj.Transform.Position = position;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return box;
    }

    public void Dispose()
    {
        // A folder that is already gone or still in use raises an IOException, which must not fail
        // the test.
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }
}

/// <summary>Records every contact and trigger call its object receives.</summary>
internal sealed class Recorder : Component, ICollisionListener, ITriggerListener
{
    public List<(string Call, string Other, Vector3 Normal)> Calls { get; } = new();

    /// <summary>
    /// Names are stored as text at the time of the call, so the log stays readable after the other
    /// object is destroyed.
    /// </summary>
    public void OnCollisionEnter(Collision c) => Calls.Add(("enter", c.Collider.Name, c.GetContact(0).Normal));
    public void OnCollisionStay(Collision c) => Calls.Add(("stay", c.Collider.Name, c.GetContact(0).Normal));
    /// <summary>
    /// An exit may come without contact points, and the normal is then zero.
    /// </summary>
    public void OnCollisionExit(Collision c) => Calls.Add(("exit", c.Collider.Name, c.ContactCount > 0 ? c.GetContact(0).Normal : default));
    public void OnTriggerEnter(Collider other) => Calls.Add(("trigger enter", other.Name, default));
    public void OnTriggerExit(Collider other) => Calls.Add(("trigger exit", other.Name, default));

    public List<string> Names(string call) => Calls.Where(c => c.Call == call).Select(c => c.Other).ToList();
    /// <summary>
    /// Calls in the order received, trigger calls included. Objects that share a name are not told
    /// apart.
    /// </summary>
    public List<string> History(string other) => Calls.Where(c => c.Other == other && c.Call != "stay").Select(c => c.Call).ToList();
}

/// <summary>Sets a body's horizontal velocity every fixed step, keeping what gravity does.</summary>
internal sealed class Driver : Component
{
    public Vector3 Velocity { get; set; }

    protected override void FixedUpdate()
    {
        var body = GetComponent<RigidBody>()!;
        // Overwrites what collisions did to the horizontal speed, so a blocked body keeps pushing.
        // The y of Velocity is ignored.
        body.Velocity = new Vector3(Velocity.X, body.Velocity.Y, Velocity.Z);
    }
}
