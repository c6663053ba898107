/*
 * Checks that bodies entering the water use up a limited stock of splashes, one each.
 * WaterSplashes.AddTo prepares the splashes, hidden, and an entry takes the next one, detaches it
 * and places it at the body's x and z but at the water's height. The first test raises entries by
 * hand to control their timing; the second lets a body fall so that physics raises one.
 */
using System.Numerics;
using Ringout.Engine.Maths;
using Ringout.Engine.Physics;
using Ringout.Engine.Scenes;
using Ringout.Game.Arena;

namespace Ringout.Game.Tests.Effects;

public class WaterTests
{
    [Fact]
    public void Three_splashes_serve_the_first_three_entries_at_the_water_height_and_each_goes_three_seconds_later()
    {
        Water water = null!;
        var falling = new List<Collider>();
        var (_, runner) = EffectsScene.Build(scene =>
        {
            var volume = scene.CreateObject("WaterVolume");
            volume.Tag = "Water";
            volume.Transform.Position = new Vector3(0, -3, 0);
            volume.AddComponent<BoxCollider>().IsTrigger = true;
            water = WaterSplashes.AddTo(volume, 3);
            for (int i = 0; i < 4; i++)
            {
                var body = scene.CreateObject($"Falling_{i}");
                // Each body gets its own x and z and a y well below the surface at -3, so a splash
                // that copied the body's height would be noticed.
                body.Transform.Position = new Vector3(i, -5 - i, 2 * i);
                falling.Add(body.AddComponent<SphereCollider>());
            }
        });
        // Copied before any entry, so the test keeps hold of the same three objects until they are
        // destroyed.
        var splashes = water.waterSplashes.ToArray();
        Assert.All(splashes, s => Assert.False(s.ActiveSelf));

        var listener = (ITriggerListener)water;
        listener.OnTriggerEnter(falling[0]);
        runner.Seconds(1f);
        listener.OnTriggerEnter(falling[1]);
        listener.OnTriggerEnter(falling[2]);
        // The fourth entry finds the three splashes already taken and must pass without an error
        // or a new splash.
        listener.OnTriggerEnter(falling[3]);

        for (int i = 0; i < 3; i++)
        {
            var splash = splashes[i].Transform;
            Assert.True(splashes[i].ActiveSelf);
            Assert.Null(splash.Parent);
            Assert.Equal(Vector3.One, splash.LocalScale);
            Assert.True(Vectors.Approximately(new Vector3(i, -3, 2 * i), splash.Position));
            Assert.True(Rotations.Angle(Rotations.Euler(90, 0, 0), splash.Rotation) < 0.01f);
        }

        // The first splash is now 3.05 s old and gone, while the other two, begun 1 s later, are
        // 2.05 s old. One more second takes them past three seconds too.
        runner.Seconds(2.05f);
        Assert.True(splashes[0].IsDestroyed);
        Assert.False(splashes[1].IsDestroyed);
        runner.Seconds(1f);
        Assert.All(splashes, s => Assert.True(s.IsDestroyed));
        Assert.Empty(runner.Loop.ActiveScene.FindComponents<SplashBurst>(includeInactive: true));
    }

    [Fact]
    public void A_body_falling_into_the_water_makes_a_splash_on_the_surface_below_it()
    {
        Water water = null!;
        var (_, runner) = EffectsScene.Build(scene =>
        {
            var volume = scene.CreateObject("WaterVolume");
            volume.Transform.Position = new Vector3(0, -3, 0);
            var trigger = volume.AddComponent<BoxCollider>();
            trigger.IsTrigger = true;
            trigger.Size = new Vector3(50, 10, 50);
            // The box is 10 high and centred 5 below its object, so it spans y -13 to -3 and its
            // top coincides with the object's own height, where the splash is expected.
            trigger.Center = new Vector3(0, -5, 0);
            water = WaterSplashes.AddTo(volume, 2);
            var body = scene.CreateObject("Falling");
            body.Transform.Position = new Vector3(1.5f, -1, -2);
            body.AddComponent<RigidBody>();
            body.AddComponent<SphereCollider>().Radius = 0.3f;
        });
        Assert.True(runner.Until(() => water.waterSplashes[0].ActiveSelf, 3f));
        var splash = water.waterSplashes[0].Transform.Position;
        Assert.Equal(1.5f, splash.X, 3);
        Assert.Equal(-3f, splash.Y, 3);
        Assert.Equal(-2f, splash.Z, 3);
        Assert.False(water.waterSplashes[1].ActiveSelf);
    }
}
