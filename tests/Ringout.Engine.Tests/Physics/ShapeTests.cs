/*
 * Checks that colliders keep up with transforms and surface settings that change while the scene
 * runs: child poses, scale, friction, and moves made through an object or its ancestor. The tests
 * set transforms directly, run frames so that physics takes the change over, and then probe with
 * overlaps, ray casts or recorded contacts. Expected heights follow from a floor top at y = 0 and
 * default shapes of unit size, a sphere of radius 0.5 and a box of side 1.
 */
using System.Numerics;
using Ringout.Engine.Maths;
using Ringout.Engine.Physics;
using Ringout.Engine.Scenes;

namespace Ringout.Engine.Tests.Physics;

public class ShapeTests
{
    [Fact]
    public void A_child_collider_follows_its_childs_pose()
    {
        SceneObject leg = null!;
        RigidBody hero = null!;
        using var s = new PhysicsScene(p =>
        {
            hero = p.Capsule("Hero", Vector3.Zero);
            hero.Mass = 2f;
            leg = p.Scene.CreateObject("Leg", hero.Transform);
            leg.Transform.LocalPosition = new Vector3(0, 1, 0);
            var box = leg.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(0.2f, 0.2f, 1f);
            // The box spans z from 0.5 to 1.5 in the leg's space, so the tip at 1.4 lies 0.1
            // inside it, room enough for the probe of radius 0.05.
            box.Center = new Vector3(0, 0, 1f);
        });
        s.Runner.Frames(3);
        var buffer = new Collider[4];
        // Computed anew at each call, so it follows the leg when it turns.
        Vector3 Tip() => leg.Transform.TransformPoint(new Vector3(0, 0, 1.4f));

        // The overlap fills the buffer before Take is enumerated, and its count hides entries left
        // by an earlier query.
        Assert.Contains(buffer.Take(s.Physics.OverlapSphere(Tip(), 0.05f, buffer)), c => c.Name == "Leg");

        // Swing the leg sideways as an animation would; the trigger box goes with it.
        leg.Transform.LocalRotation = Rotations.Euler(0, 90, 0);
        // Where the tip was before the swing; a quarter turn carries it from plus z to plus x, to
        // (1.4, 1, 0).
        var before = new Vector3(0, 1, 1.4f);
        s.Runner.Frames(3);

        Assert.Equal(1.4f, Tip().X, 2);
        // Moving a collider within the body must leave the body's mass as set.
        Assert.Equal(2f, hero.Handle!.Mass, 4);
        Assert.Contains(buffer.Take(s.Physics.OverlapSphere(Tip(), 0.05f, buffer)), c => c.Name == "Leg");
        Assert.DoesNotContain(buffer.Take(s.Physics.OverlapSphere(before, 0.05f, buffer)), c => c.Name == "Leg");
    }

    [Fact]
    public void A_scaled_object_has_a_bigger_collider_and_a_growing_body_keeps_its_mass()
    {
        RigidBody ball = null!;
        SceneObject block = null!;
        using var s = new PhysicsScene(p =>
        {
            var obj = p.Scene.CreateObject("Ball");
            obj.Transform.Position = new Vector3(-2, 1, 0);
            obj.AddComponent<SphereCollider>();
            ball = obj.AddComponent<RigidBody>();
            ball.Mass = 3f;
            block = p.Scene.CreateObject("Block");
            block.Transform.Position = new Vector3(3, 0.5f, 0);
            block.Transform.LocalScale = new Vector3(1, 2, 1);
            block.AddComponent<BoxCollider>();
        });
        s.Runner.Seconds(1);
        Assert.Equal(0.5f, ball.Position.Y, 1);
        Assert.True(s.Physics.Raycast(new Vector3(3, 5, 0), -Vector3.UnitY, out var hit));
        // Half of the doubled height is 1, added to the centre at 0.5.
        Assert.Equal(1.5f, hit.Point.Y, 2);

        ball.Transform.LocalScale = new Vector3(2, 2, 2);
        block.Transform.LocalScale = new Vector3(1, 3, 1);
        s.Runner.Seconds(1);

        // The doubled sphere has radius 1 and so must have been lifted from 0.5 to rest at 1.
        Assert.Equal(1f, ball.Position.Y, 1);
        Assert.Equal(3f, ball.Handle!.Mass, 4);
        Assert.True(s.Physics.Raycast(new Vector3(3, 5, 0), -Vector3.UnitY, out hit));
        // A scale of 3 gives a half height of 1.5 above the centre at 0.5.
        Assert.Equal(2f, hit.Point.Y, 2);
    }
}

/// <summary>
/// Grows a resting ball a little each frame and checks that its contact with the floor is never
/// reported as ended.
/// </summary>
public class GrowthTests
{
    [Fact]
    public void A_growing_body_stays_in_touch_with_the_floor()
    {
        RigidBody ball = null!;
        Recorder calls = null!;
        using var s = new PhysicsScene(p =>
        {
            var obj = p.Scene.CreateObject("Ball");
            obj.Transform.Position = new Vector3(0, 0.5f, 0);
            obj.AddComponent<SphereCollider>();
            ball = obj.AddComponent<RigidBody>();
            calls = obj.AddComponent<Recorder>();
        });
        s.Runner.Seconds(0.5f);

        for (int i = 1; i <= 30; i++)
        {
            // Each frame adds 0.01 to the radius, which goes from 0.5 to 0.8 over the thirty
            // frames.
            ball.Transform.LocalScale = new Vector3(1 + i * 0.02f);
            s.Runner.Frames(1);
        }
        s.Runner.Seconds(0.5f);

        // A contact dropped and remade by the change of shape would add an exit and a second
        // enter.
        Assert.Equal(new[] { "enter" }, calls.History("Floor"));
        Assert.Equal(0.8f, ball.Position.Y, 1);
    }
}

/// <summary>
/// Covers contact friction and how changes made through transforms reach the physics, for moving
/// bodies and static colliders alike.
/// </summary>
public class SurfaceTests
{
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(0.8f, 0f, false)]
    [InlineData(0f, 0.8f, false)]
    public void A_contact_uses_the_larger_friction_of_its_two_colliders(float floorFriction, float bodyFriction, bool keepsSliding)
    {
        RigidBody hero = null!;
        using var s = new PhysicsScene(p =>
        {
            p.Floor.GetComponent<BoxCollider>()!.Friction = floorFriction;
            hero = p.Capsule("Hero", new Vector3(-3, 0, 0));
            hero.GetComponent<CapsuleCollider>()!.Friction = bodyFriction;
        });
        // Lets the body settle on the floor before it is pushed.
        s.Runner.Seconds(0.2f);
        hero.Velocity = new Vector3(4, 0, 0);

        s.Runner.Seconds(0.5f);

        Assert.Equal(keepsSliding, hero.Velocity.X > 3.5f);
    }

    [Fact]
    public void A_body_placed_and_turned_by_its_object_at_once_touches_what_is_there_in_that_very_step()
    {
        RigidBody hero = null!;
        Recorder gateCalls = null!;
        using var s = new PhysicsScene(p =>
        {
            hero = p.Capsule("Hero", Vector3.Zero);
            // Off the centre, so that turning the body moves its centre of mass as well.
            var arm = hero.Object.AddComponent<BoxCollider>();
            // A quarter turn takes plus x to minus z, so the arm's centre goes from (1.5, 1, 0) to
            // (0, 1, -1.5) and, with the body at (2, 0, 2), ends at the gate's (2, 1, 0.5).
            arm.Center = new Vector3(1.5f, 1f, 0f);
            arm.Size = new Vector3(1f, 0.4f, 0.4f);
            // Where the arm points once the body is at (2, 0, 2) and turned a quarter about the vertical.
            gateCalls = p.TriggerBox("Gate", new Vector3(2f, 1f, 0.5f), new Vector3(0.3f, 0.3f, 0.3f)).Object.AddComponent<Recorder>();
        });
        var steps = hero.Object.AddComponent<StepCounter>();
        s.Runner.Frames(3);

        hero.Transform.Position = new Vector3(2f, 0f, 2f);
        hero.Transform.Rotation = Rotations.Euler(0, 90, 0);
        // A frame may pass without a fixed step, so frames run until the counter shows one;
        // stopping there proves that the first step already used the new pose.
        int before = steps.Count;
        while (steps.Count == before) s.Runner.Frames(1);

        Assert.Equal(new[] { "trigger enter" }, gateCalls.History("Hero"));
        // The arm would be here if the body had been moved but not turned.
        Assert.True(s.Physics.Raycast(new Vector3(3.5f, 5f, 2f), -Vector3.UnitY, out var hit));
        Assert.Equal("Floor", hit.Collider.Name);
    }

    private sealed class StepCounter : Component
    {
        public int Count;
        protected override void FixedUpdate() => Count++;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_static_collider_moved_by_its_object_or_an_ancestor_is_found_where_it_went(bool moveAncestor)
    {
        SceneObject group = null!, block = null!;
        using var s = new PhysicsScene(p =>
        {
            group = p.Scene.CreateObject("Group");
            // The holder between them makes the group a grandparent, so its move has to reach the
            // collider through two levels.
            var holder = p.Scene.CreateObject("Holder", group.Transform);
            block = p.Scene.CreateObject("Block", holder.Transform);
            block.Transform.Position = new Vector3(-3, 0.5f, 0);
            block.AddComponent<BoxCollider>();
        });
        s.Runner.Frames(2);

        // Both ways lead to the same place: the block at (-3, 0.5, 0) plus the group's (6, 0, 2)
        // is (3, 0.5, 2).
        if (moveAncestor) group.Transform.Position = new Vector3(6, 0, 2);
        else block.Transform.Position = new Vector3(3, 0.5f, 2);
        s.Runner.Frames(2);

        Assert.True(s.Physics.Raycast(new Vector3(3, 5, 2), -Vector3.UnitY, out var hit));
        Assert.Equal("Block", hit.Collider.Name);
        Assert.Equal(1f, hit.Point.Y, 2);
        // Nothing may be left behind at the old place.
        Assert.True(s.Physics.Raycast(new Vector3(-3, 5, 0), -Vector3.UnitY, out hit));
        Assert.Equal("Floor", hit.Collider.Name);
    }
}
