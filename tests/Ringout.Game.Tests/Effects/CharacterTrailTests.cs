/*
 * Checks where and when foot-landing events leave footprints. Build sets up a flat arena floor and
 * a walker with two shoes, joined by CharacterEffects.AddTrail; a test then places or turns the
 * walker, runs frames and raises a leg event by hand. Results are read from the trail's steps
 * array, a fixed pool that is filled from slot 0 upwards and then reused from its start. Every
 * test builds its own scene, so slot 0 holds the first mark made there.
 */
using System.Numerics;
using Ringout.Engine.Loop;
using Ringout.Engine.Maths;
using Ringout.Engine.Physics;
using Ringout.Engine.Scenes;
using Ringout.Game.Characters;
using Ringout.Game.Content;

namespace Ringout.Game.Tests.Effects;

public class CharacterTrailTests
{
    private sealed record Rig(HeadlessRunner Runner, CharacterTrail Trail, CharacterAnimationsEvents Events, SceneObject Character);

    /// <summary>A floor whose top lies at <paramref name="floorTop"/> and a walker turned by <paramref name="yaw"/>
    /// with its left foot at x −0.13 and its right foot at x 0.13.</summary>
    private static Rig Build(float floorTop = 0f, float yaw = 0f)
    {
        CharacterTrail trail = null!;
        CharacterAnimationsEvents events = null!;
        SceneObject character = null!;
        var (_, runner) = EffectsScene.Build(scene =>
        {
            var floor = scene.CreateObject("Floor");
            floor.Layer = Layers.Index("Arena");
            floor.Transform.Position = new Vector3(0, floorTop, 0);
            var box = floor.AddComponent<BoxCollider>();
            // The box is 1 high and centred half a unit below its object, so its top face lies
            // exactly at floorTop. It reaches 10 units from the centre along x and z.
            box.Size = new Vector3(20, 1, 20);
            box.Center = new Vector3(0, -0.5f, 0);

            character = scene.CreateObject("Walker");
            character.Transform.Rotation = Rotations.Euler(0, yaw, 0);
            var model = scene.CreateObject("Model", character.Transform);
            events = model.AddComponent<CharacterAnimationsEvents>();
            var left = scene.CreateObject("ShoeL", model.Transform);
            left.Transform.LocalPosition = new Vector3(-0.13f, 0.03f, 0);
            var right = scene.CreateObject("ShoeR", model.Transform);
            right.Transform.LocalPosition = new Vector3(0.13f, 0.03f, 0);
            trail = CharacterEffects.AddTrail(character, events, left.Transform, right.Transform);
        });
        runner.Frames(1);
        return new Rig(runner, trail, events, character);
    }

    private static void PutAt(Rig rig, Vector3 position)
    {
        rig.Character.Transform.Position = position;
        rig.Runner.Frames(1);
    }

    /// <summary>
    /// The shoes sit 0.03 above the walker's origin, so heights 0.95 and 1.05 over a floor at 0 put
    /// the foot 0.98 and 1.08 up, either side of the one-unit limit. With the floor at 0.5 the mark
    /// is still expected at y 0.05, because that height does not follow the surface.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(0f, 0.95f, true)]
    [InlineData(0f, 1.05f, false)]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(0.5f, 2f, false)]
    public void A_foot_within_a_unit_of_the_arena_leaves_a_footprint_at_a_fixed_height_under_it(float floorTop, float height, bool placed)
    {
        var rig = Build(floorTop, yaw: 40f);
        PutAt(rig, new Vector3(2, height, -1));
        rig.Events.LeftLegOnGround();

        var step = rig.Trail.steps[0];
        Assert.Equal(placed, step.Object.ActiveSelf);
        if (!placed) return;
        var foot = rig.Trail.leftLeg.Position;
        Assert.True(Vectors.Approximately(new Vector3(foot.X, 0.05f, foot.Z), step.Transform.Position));
        Assert.True(Rotations.Angle(Rotations.Euler(0, 40, 0), step.Transform.Rotation) < 0.01f);
    }

    [Fact]
    public void The_mark_turns_only_with_the_heading_when_the_character_tips_over()
    {
        var rig = Build();
        rig.Character.Transform.Rotation = Rotations.Euler(30, 70, 10);
        rig.Runner.Frames(1);
        rig.Events.RightLegOnGround();
        // The heading is read back from the tilted rotation, and the expected mark is built from
        // it alone, with pitch and roll at zero.
        var yaw = rig.Character.Transform.EulerAngles.Y;
        Assert.True(Rotations.Angle(Rotations.Euler(0, yaw, 0), rig.Trail.steps[0].Transform.Rotation) < 0.01f);
    }

    [Fact]
    public void Both_feet_landing_mark_the_left_foot_then_the_right_in_consecutive_slots()
    {
        var rig = Build();
        rig.Events.BothLegOnGround();
        var steps = rig.Trail.steps;
        Assert.Equal(-0.13f, steps[0].Transform.Position.X, 4);
        Assert.Equal(0.13f, steps[1].Transform.Position.X, 4);
        Assert.False(steps[2].Object.ActiveSelf);
    }

    /// <summary>
    /// Marks are laid 0.3 apart along z, so slot i holds z = i * 0.3 and the whole walk must fit on
    /// the 10 units of floor ahead. The extra mark at z -4 matches no earlier place, which shows
    /// that slot 0 was reused while slot 1 kept its 0.3.
    /// </summary>
    [Fact]
    public void Once_the_pool_is_used_up_the_oldest_footprint_moves_to_the_new_place()
    {
        var rig = Build();
        int pool = rig.Trail.steps.Length;
        for (int i = 0; i < pool; i++)
        {
            PutAt(rig, new Vector3(0, 0, i * 0.3f));
            rig.Events.LeftLegOnGround();
        }
        Assert.All(rig.Trail.steps, s => Assert.True(s.Object.ActiveSelf));
        Assert.Equal((pool - 1) * 0.3f, rig.Trail.steps[^1].Transform.Position.Z, 4);

        PutAt(rig, new Vector3(0, 0, -4));
        rig.Events.LeftLegOnGround();
        Assert.Equal(-4f, rig.Trail.steps[0].Transform.Position.Z, 4);
        Assert.Equal(0.3f, rig.Trail.steps[1].Transform.Position.Z, 4);
    }
}
