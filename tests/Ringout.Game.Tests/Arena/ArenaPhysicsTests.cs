/*
 * Puts capsule bodies and bots into arenas made by ArenaBuilder and lets the physics run, to check
 * spawn points, trigger order and fences. Level loads a named arena with a chosen environment, and
 * Body adds a falling capsule with a TriggerLog that records the tags of the triggers it enters.
 * Tests then run the loop for some seconds and check the log or the final position.
 */
using System.Numerics;
using Ringout.Engine.Loop;
using Ringout.Engine.Physics;
using Ringout.Engine.Scenes;
using Ringout.Game.Arena;
using Ringout.Game.Bots;
using Ringout.Game.Content;
using Ringout.Game.Flow;
using Ringout.Game.Tests.Characters;

namespace Ringout.Game.Tests.Arena;

/// <summary>Bodies the size of a character on the built arenas, under the real physics.</summary>
public class ArenaPhysicsTests
{
    private sealed class TriggerLog : Component, ITriggerListener
    {
        /// <summary>
        /// Tags stay in the order of entry, so a test can tell which trigger was met first.
        /// </summary>
        public readonly List<string> entered = new();
        public void OnTriggerEnter(Collider other) => entered.Add(other.Object.Tag);
    }

    private static (GameLoop loop, BuiltArena built) Level(string levelName, string environment)
    {
        var loop = GameWorld.Create();
        // Set before LoadNow, since the arena is built during that call and the environment has to
        // be known by then.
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
        // Keeps the capsule upright; if it tipped over, its lowest point would no longer be at the
        // object's position.
        body.Constraints = RigidBodyConstraints.FreezeRotation;
        var capsule = obj.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.3f;
        capsule.Height = 1.2f;
        // Half the height: 0.6 - 1.2 / 2 = 0 puts the lowest point at the object's origin.
        capsule.Center = new Vector3(0f, 0.6f, 0f);
        return obj.AddComponent<TriggerLog>();
    }

    [Theory]
    [MemberData(nameof(LevelContentTests.LevelNames), MemberType = typeof(LevelContentTests))]
    public void A_character_standing_on_any_spawn_point_touches_no_trigger(string levelName)
    {
        var (loop, built) = Level(levelName, "water");
        // Starts 0.02 above the spawn point so that the capsule settles on the floor instead of
        // beginning in contact with it.
        var logs = built.SpawnPoints.Select(p => Body(loop, p.position + new Vector3(0f, 0.02f, 0f))).ToList();
        new HeadlessRunner(loop).Seconds(2f);
        Assert.All(logs, log => Assert.Empty(log.entered));
        // An empty log alone would also fit a body that fell past all the triggers, so the height
        // confirms it is still standing.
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
        // The comparison covers order and count: the hole comes first, then the water or fog, and
        // neither is entered twice.
        Assert.Equal(new[] { "Hole", below }, log.entered);
    }

    [Fact]
    public void A_bot_running_at_a_fence_stays_on_the_floor_and_one_running_at_an_open_edge_falls()
    {
        ServiceStandIns.Isolate(GameWorld.TempFolder());
        var (loop, _) = Level("Level06_PLUS", "water");
        // The left arm ends in a fence; the far arm ends open. Inputs point away from where a character goes.
        var fenced = CharacterTemplate.Create<BotCharacter, ScriptedInput, ScriptedKick>(loop.ActiveScene, "Fenced", new Vector3(-5f, 0f, 0f), yaw: 90f);
        var open = CharacterTemplate.Create<BotCharacter, ScriptedInput, ScriptedKick>(loop.ActiveScene, "Open", new Vector3(0f, 0f, 5.2f), yaw: 180f);
        // An input of +X sends this bot towards -X, from -5 into the fence; -Z below sends the
        // other from z = 5.2 outwards over the open edge.
        CharacterArena.InputOf(fenced).direction = Vector3.UnitX;
        CharacterArena.InputOf(open).direction = -Vector3.UnitZ;
        var run = new HeadlessRunner(loop);
        run.Frames(2);
        fenced.LetMove();
        open.LetMove();
        run.Seconds(8f);
        // The upper bound proves the bot moved at least 0.3 from its start, and the lower bound
        // that the fence held it.
        Assert.InRange(fenced.Transform.Position.X, -6.1f, -5.3f);
        Assert.InRange(fenced.Transform.Position.Y, -0.05f, 0.1f);
        Assert.True(open.Transform.Position.Y < ArenaBuilder.HoleTop);
    }
}
