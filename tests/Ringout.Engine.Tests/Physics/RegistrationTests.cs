/*
 * Checks that bodies and colliders stay correctly joined when either is disabled, added late or
 * destroyed while the scene runs. Each test lets the scene run first, makes its change, runs on,
 * and then reads the result from the body's position, the collider's Body or a ray cast from
 * above.
 */
using System.Numerics;
using Ringout.Engine.Physics;
using Ringout.Engine.Scenes;

namespace Ringout.Engine.Tests.Physics;

public class RegistrationTests
{
    [Fact]
    public void A_body_disabled_and_enabled_again_falls_and_lands_with_its_colliders()
    {
        RigidBody hero = null!;
        Recorder calls = null!;
        using var s = new PhysicsScene(p =>
        {
            hero = p.Capsule("Hero", new Vector3(0, 0, 0));
            calls = hero.Object.AddComponent<Recorder>();
        });
        s.Runner.Seconds(0.3f);
        hero.Enabled = false;
        // A disabled body can still be placed, and it hangs at this height until it is enabled
        // again.
        hero.Position = new Vector3(0, 3, 0);
        s.Runner.Seconds(0.3f);
        Assert.Equal(3f, hero.Position.Y, 3);

        hero.Enabled = true;
        s.Runner.Seconds(2);

        Assert.Equal(0f, hero.Position.Y, 1);
        // The exit belongs to the time off the floor, the second enter to the landing.
        Assert.Equal(new[] { "enter", "exit", "enter" }, calls.History("Floor"));
        // Enabling again must not register the capsule twice.
        Assert.Single(hero.Colliders);
    }

    [Fact]
    public void A_collider_added_to_a_child_after_the_body_exists_joins_the_body()
    {
        RigidBody hero = null!;
        using var s = new PhysicsScene(p => hero = p.Capsule("Hero", new Vector3(0, 4, 0)));
        s.Runner.Frames(2);

        var hat = s.Scene.CreateObject("Hat", hero.Transform);
        hat.Transform.LocalPosition = new Vector3(0, 2.5f, 0);
        hat.AddComponent<SphereCollider>().Radius = 0.3f;
        s.Runner.Seconds(2);

        Assert.Same(hero, hat.GetComponent<SphereCollider>()!.Body);
        Assert.Equal(0f, hero.Position.Y, 1);
        Assert.True(s.Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out var hit));
        Assert.Equal("Hat", hit.Collider.Name);
        // The hat's centre is 2.5 above the body and its radius 0.3, so its top is at 2.8 once the
        // body rests at 0.
        Assert.Equal(2.8f, hit.Point.Y, 1);
    }

    [Fact]
    public void Colliders_left_by_a_destroyed_body_become_static()
    {
        RigidBody hero = null!;
        using var s = new PhysicsScene(p => hero = p.Capsule("Hero", new Vector3(0, 3, 0)));
        s.Runner.Frames(2);

        hero.DestroySelf();
        s.Runner.Frames(1);
        // Read after the removal, because the body could fall until then.
        float height = hero.Object.Transform.Position.Y;
        s.Runner.Seconds(1);

        var capsule = hero.Object.GetComponent<CapsuleCollider>()!;
        Assert.Null(capsule.Body);
        Assert.Equal(height, hero.Object.Transform.Position.Y, 3);
        Assert.True(s.Physics.Raycast(new Vector3(0, 9, 0), -Vector3.UnitY, out var hit));
        Assert.Same(capsule, hit.Collider);
    }
}
