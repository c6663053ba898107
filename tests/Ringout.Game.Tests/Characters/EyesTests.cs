/*
 * Checks whom a character's eyes find within a radius: those inside the field of view, or everyone
 * around. Characters are placed at known angles from the searcher's facing direction, -z, and two
 * frames run before the first search. Single searches pick among the candidates at random, so they
 * are repeated where the choice matters.
 */
using System.Numerics;
using Ringout.Engine.Scenes;
using Ringout.Engine.Maths;
using Ringout.Game.Characters;
using Ringout.Game.Tests.Bots;

namespace Ringout.Game.Tests.Characters;

public class EyesTests
{
    /// <summary>A searcher facing -z, one character in front of it and one behind, both within 1.</summary>
    private static (CharacterArena arena, CharacterEyes eyes, Character self, Character front, Character back) Setup()
    {
        var arena = CharacterArena.Create(seed: 7);
        var self = arena.Bot("Searcher", new Vector3(0, 0, 0));
        // The centres are about 1.1 away, yet a search of radius 1 finds them, because the
        // capsules reach 0.3 towards the searcher.
        var front = arena.Bot("Front", new Vector3(0.2f, 0, -1.1f));
        var back = arena.Bot("Back", new Vector3(0, 0, 1.1f));
        arena.Run.Frames(2);
        return (arena, self.GetComponent<CharacterEyes>()!, self, front, back);
    }

    [Fact]
    public void The_field_of_view_holds_only_what_is_in_front()
    {
        var (_, eyes, _, front, _) = Setup();
        for (int i = 0; i < 20; i++) Assert.Same(front.Transform, eyes.FindTargetInsideFieldOfView(1f));
    }

    [Fact]
    public void Around_finds_every_other_character_and_never_the_searcher_itself()
    {
        var (_, eyes, self, front, back) = Setup();
        var seen = new HashSet<Transform>();
        // Forty draws must bring up both others. A null or the searcher itself would also land in
        // the set and make it differ.
        for (int i = 0; i < 40; i++) seen.Add(eyes.FindTargetAround(1f)!);
        Assert.Equal(new HashSet<Transform> { front.Transform, back.Transform }, seen);

        // Despite its name this search ignores the field of view: the character behind is in the
        // list as well.
        var all = eyes.FindAllTargetInsideFieldOfView(1f);
        Assert.Equal(2, all.Count);
        Assert.DoesNotContain(self.Transform, all);
    }

    [Fact]
    public void Nobody_within_the_radius_finds_nothing()
    {
        var (_, eyes, _, _, _) = Setup();
        // The nearest capsule surface is about 0.8 away. The single searches answer null, the list
        // search an empty list.
        Assert.Null(eyes.FindTargetAround(0.3f));
        Assert.Null(eyes.FindTargetInsideFieldOfView(0.3f));
        Assert.Empty(eyes.FindAllTargetInsideFieldOfView(0.3f));
    }

    [Fact]
    public void A_character_exactly_at_half_the_field_of_view_is_seen_and_one_just_outside_is_not()
    {
        var arena = CharacterArena.Create();
        var self = arena.Bot("Searcher", new Vector3(0, 0, 0));
        // Half of the 120 degree field on either side of the facing direction (-z).
        var edge = arena.Bot("Edge", Direction(60f) * 1.1f);
        arena.Run.Frames(2);
        var eyes = self.GetComponent<CharacterEyes>()!;
        // The field set to twice the very angle the eyes measure, so that rounding cannot put it on either side.
        float measured = Vectors.Angle(edge.Transform.Position - self.Transform.Position, -self.Transform.Forward);
        using (Tuning.Set(s => s.characterFieldOfView = measured * 2f))
            Assert.Same(edge.Transform, eyes.FindTargetInsideFieldOfView(1f));

        // One degree past half of the normal field, which applies again once the tuned setting is
        // disposed.
        edge.Transform.Position = Direction(61f) * 1.1f;
        arena.Run.Frames(2);
        Assert.Null(eyes.FindTargetInsideFieldOfView(1f));
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(1f, false)]
    public void Height_widens_the_angle_to_a_character_in_front(float height, bool seen)
    {
        var arena = CharacterArena.Create();
        var self = arena.Bot("Searcher", new Vector3(0, 0, 0));
        // 50 degrees off the facing direction on the ground, more than 60 once a unit higher.
        var other = arena.Bot("Other", Direction(50f) * 0.9f);
        arena.Run.Frames(2);
        // No frame runs after the lift, so the height still holds when the eyes look. At height 1
        // the angle is about 64.5 degrees and the distance about 1.35.
        other.Transform.Position += new Vector3(0, height, 0);
        var eyes = self.GetComponent<CharacterEyes>()!;
        // Found by the search all around, so only the angle can hide it from the next one, not the
        // radius.
        Assert.Same(other.Transform, eyes.FindTargetAround(1.5f));
        Assert.Equal(seen, eyes.FindTargetInsideFieldOfView(1.5f) == other.Transform);
    }

    /// <summary>
    /// Unit vector on the ground, turned from -z towards +x: 0 gives (0, 0, -1) and 90 gives (1, 0,
    /// 0).
    /// </summary>
    private static Vector3 Direction(float degrees) =>
        new(MathF.Sin(degrees * MathF.PI / 180f), 0, -MathF.Cos(degrees * MathF.PI / 180f));
}
