using System.Numerics;
using Ringout.Engine.Loop;
using Ringout.Engine.Physics;
using Ringout.Engine.Scenes;
using Ringout.Game.Arena;
using Ringout.Game.Flow;

namespace Ringout.Game.Tests.Arena;

/// <summary>Bodies the size of a character on the built arenas, under the real physics.</summary>
public class ArenaPhysicsTests
{
    private sealed class TriggerLog : Component, ITriggerListener
    {
        public readonly List<string> entered = new();
        public void OnTriggerEnter(Collider other) => entered.Add(other.Object.Tag);
    }

    private static (GameLoop loop, BuiltArena built) Level(string levelName, string environment)
    {
        var loop = GameWorld.Create();
        loop.Preferences.SetString("ENV", environment);
        BuiltArena built = null!;
        loop.Scenes.Register("probe", scene => built = ArenaBuilder.Build(scene, levelName, scene.CreateObject("Profile").AddComponent<Profile>()));
        loop.LoadNow("probe");
        return (loop, built);
    }

    /// <summary>A capsule 0.6 across and 1.2 tall whose feet are at its object's position.</summary>
    private static TriggerLog Body(GameLoop loop, Vector3 feet)
    {
        var obj = loop.ActiveScene.CreateObject("Body");
        obj.Transform.Position = feet;
        var body = obj.AddComponent<RigidBody>();
        body.Constraints = RigidBodyConstraints.FreezeRotation;
        var capsule = obj.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.3f;
        capsule.Height = 1.2f;
        capsule.Center = new Vector3(0f, 0.6f, 0f);
        return obj.AddComponent<TriggerLog>();
    }

    [Theory]
    [MemberData(nameof(LevelContentTests.LevelNames), MemberType = typeof(LevelContentTests))]
    public void A_character_standing_on_any_spawn_point_touches_no_trigger(string levelName)
    {
        var (loop, built) = Level(levelName, "water");
        var logs = built.SpawnPoints.Select(p => Body(loop, p.position + new Vector3(0f, 0.02f, 0f))).ToList();
        new HeadlessRunner(loop).Seconds(2f);
        Assert.All(logs, log => Assert.Empty(log.entered));
        Assert.All(logs, log => Assert.InRange(log.Transform.Position.Y, -0.05f, 0.1f));
    }

    [Theory]
    [InlineData("water", "Water")]
    [InlineData("sky", "Fog")]
    public void A_character_off_the_edge_falls_into_the_hole_and_then_into_what_lies_below(string environment, string below)
    {
        var (loop, _) = Level("Level01_ARENA", environment);
        var log = Body(loop, new Vector3(6.8f, 0.2f, 0f));
        new HeadlessRunner(loop).Seconds(3f);
        Assert.Equal(new[] { "Hole", below }, log.entered);
    }
}
