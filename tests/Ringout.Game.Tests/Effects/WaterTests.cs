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
                body.Transform.Position = new Vector3(i, -5 - i, 2 * i);
                falling.Add(body.AddComponent<SphereCollider>());
            }
        });
        var splashes = water.waterSplashes.ToArray();
        Assert.All(splashes, s => Assert.False(s.ActiveSelf));

        var listener = (ITriggerListener)water;
        listener.OnTriggerEnter(falling[0]);
        runner.Seconds(1f);
        listener.OnTriggerEnter(falling[1]);
        listener.OnTriggerEnter(falling[2]);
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

        runner.Seconds(2.05f);
        Assert.True(splashes[0].IsDestroyed);
        Assert.False(splashes[1].IsDestroyed);
        runner.Seconds(1f);
        Assert.All(splashes, s => Assert.True(s.IsDestroyed));
        Assert.Empty(runner.Loop.ActiveScene.FindComponents<SplashBurst>(includeInactive: true));
    }
}
