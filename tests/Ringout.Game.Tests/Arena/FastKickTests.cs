using System.Numerics;
using Ringout.Engine.Loop;
using Ringout.Game.Arena;
using Ringout.Game.Bots;
using Ringout.Game.Characters;
using Ringout.Game.Content;
using Ringout.Game.Flow;
using Ringout.Game.Tests.Bots;
using Ringout.Game.Tests.Characters;

namespace Ringout.Game.Tests.Arena;

/// <summary>A character kicked at the fastest speed the settings allow never passes through the thinnest fence or
/// the thinnest floor piece of the shipped levels, whatever the angle.</summary>
public class FastKickTests
{
    private const int FramesAfterKick = 90;

    /// <summary>The speed of the strongest kick: a camera kick at its top power, or the player's fire kick with the
    /// bonus of every bot of the most crowded level taken, on a character of the template's mass.</summary>
    private static float FastestKick
    {
        get
        {
            var s = GameSettings.instance;
            int mostBots = GameScenes.LevelNames.Max(level => Layout(level).botCount);
            float fireKick = MathF.Max(s.userCharacterInitialKickPower, s.botCharacterInitialKickPower) * s.fireKickMultiplier
                             * (1f + s.characterKickBonus * mostBots);
            return MathF.Max(fireKick, MathF.Max(s.user_camKick_Power.Y, s.bot_camKick_Power.Y)) / CharacterTemplate.Mass;
        }
    }

    /// <summary>Angles across the fence's front, aimed at two points along it on the side the kick comes from, so that
    /// it starts in front of the fence, from starts a tenth of a step's flight apart, so that the fence is met at every
    /// point of a step.</summary>
    public static TheoryData<float, float, float> FenceKicks()
    {
        var data = new TheoryData<float, float, float>();
        foreach (float angle in new[] { -50f, -40f, -30f, -15f, 0f, 15f, 30f, 40f, 50f })
        foreach (float along in new[] { 0.05f, 0.15f })
        for (int phase = 0; phase < 10; phase++)
            data.Add(angle, along, phase / 10f);
        return data;
    }

    /// <summary>The kick that once went through: the kicked character spins as it flies, the simulation's sweep of its
    /// turning capsule gives up in the step before the fence, and only the leg's trigger, which blocks nothing, was
    /// found in its path.</summary>
    [Fact]
    public void A_straight_kick_at_the_middle_of_the_thinnest_fence_stays_on_its_side() =>
        A_character_kicked_at_the_thinnest_fence_stays_on_its_side(0f, 0f, 0.6f);

    /// <param name="angle">Degrees between the kick and the fence's normal.</param>
    /// <param name="along">Where the kick is aimed along the fence, as a fraction of its length from the middle toward
    /// the side the kick comes from.</param>
    /// <param name="phase">How much further back the kick starts, as a fraction of one step's flight.</param>
    [Theory]
    [MemberData(nameof(FenceKicks))]
    public void A_character_kicked_at_the_thinnest_fence_stays_on_its_side(float angle, float along, float phase)
    {
        var (level, fence) = ThinnestFence();
        var middle = (fence.from + fence.to) / 2f;
        var length = Vector2.Distance(fence.from, fence.to);
        var tangent = Vector2.Normalize(fence.to - fence.from);
        var normal = new Vector2(-tangent.Y, tangent.X);
        var layout = Layout(level);
        // Kicked from the side the floor lies on.
        if (!LevelFiles.OnFloor(layout, middle + normal * 0.8f)) normal = -normal;
        float radians = angle * MathF.PI / 180f;
        var toward = -normal * MathF.Cos(radians) + tangent * MathF.Sin(radians);
        var aim = middle - tangent * (MathF.Sign(angle) * along * length);
        var start = aim - toward * (1.6f + phase * FastestKick * GameTime.FixedStep);
        Assert.True(LevelFiles.OnFloor(layout, start), $"the kick's start {start} is off the floor of {level}");

        var (arena, kicked) = Kickable(level, Ground.ToWorld(start));
        Kick(arena, kicked, Ground.ToWorld(toward) * FastestKick);

        float half = ArenaMeshes.FenceThickness / 2f;
        float reach = CharacterTemplate.Radius + half;
        float nearest = float.PositiveInfinity, fastest = 0f;
        bool wasInFront = true;
        for (int frame = 0; frame < FramesAfterKick; frame++)
        {
            arena.Runner.Frames(1);
            var centre = kicked.physics.originPosition;
            var offset = new Vector2(centre.X, centre.Z) - middle;
            float side = Vector2.Dot(offset, normal);
            bool alongFence = MathF.Abs(Vector2.Dot(offset, tangent)) < length / 2f;
            bool fenceHigh = centre.Y < ArenaMeshes.FenceHeight + CharacterTemplate.Radius;
            // Going round an end of the fence or over it is no passing through.
            Assert.False(wasInFront && alongFence && fenceHigh && side < -half,
                $"kicked at {angle} degrees, the character went through the fence of {level}: {side:F2} beyond its middle on frame {frame}");
            wasInFront = side >= -half || !alongFence || !fenceHigh;
            if (alongFence) nearest = MathF.Min(nearest, side);
            fastest = MathF.Max(fastest, kicked.physics.velocity.Length());
        }
        // What a frame shows is after the step that met the fence may have slowed it already.
        Assert.True(fastest > 0.8f * FastestKick, $"the kick reached only {fastest:F1} of {FastestKick:F1}");
        Assert.True(nearest < reach + 0.05f, $"the character came no nearer the fence than {nearest:F2}");
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(20f, 0f)]
    [InlineData(20f, 135f)]
    [InlineData(40f, 60f)]
    [InlineData(40f, 250f)]
    public void A_character_kicked_down_at_the_thinnest_floor_piece_stays_above_it(float tilt, float heading)
    {
        var (level, piece) = ThinnestFloor();
        var (arena, kicked) = Kickable(level, Ground.ToWorld(piece.center, 1.2f));
        float t = tilt * MathF.PI / 180f, h = heading * MathF.PI / 180f;
        var down = new Vector3(MathF.Sin(t) * MathF.Sin(h), -MathF.Cos(t), MathF.Sin(t) * MathF.Cos(h));
        Kick(arena, kicked, down * FastestKick);

        float fastest = 0f;
        for (int frame = 0; frame < FramesAfterKick; frame++)
        {
            arena.Runner.Frames(1);
            var centre = kicked.physics.originPosition;
            if (piece.Contains(new Vector2(centre.X, centre.Z)))
                Assert.True(centre.Y > 0f, $"the character went into the floor of {level}: its middle at {centre} on frame {frame}");
            fastest = MathF.Max(fastest, kicked.physics.velocity.Length());
        }
        Assert.True(fastest > 0.9f * FastestKick, $"the kick reached only {fastest:F1} of {FastestKick:F1}");
    }

    private static LevelLayout Layout(string level) => LevelFiles.Load(level, GameSettings.instance.userCharacterSafeRadius);

    /// <summary>The thinnest fence standing still; all are built equally thick, so the shortest of them.</summary>
    private static (string level, FenceLine fence) ThinnestFence() =>
        GameScenes.LevelNames.SelectMany(level => Layout(level).fences.Select(fence => (level, fence)))
            .MinBy(f => Vector2.Distance(f.fence.from, f.fence.to));

    private static (string level, FloorPiece piece) ThinnestFloor() =>
        GameScenes.LevelNames.SelectMany(level => Layout(level).floor.Select(piece => (level, piece))).MinBy(f => f.piece.depth);

    /// <summary>The level's arena with a bot of its own standing at the point, running with nowhere to steer, and
    /// the player's character out of the way.</summary>
    private static (BotArena arena, BotCharacter kicked) Kickable(string level, Vector3 at)
    {
        var arena = BotArena.OnLevel(level);
        arena.Runner.Frames(1);
        arena.User.Object.SetActive(false);
        var kicked = CharacterTemplate.Create<BotCharacter, ScriptedInput, ScriptedKick>(arena.Scene, "Kicked", at);
        arena.Runner.Frames(2);
        kicked.LetMove();
        return (arena, kicked);
    }

    /// <summary>Pushed as a kick pushes it.</summary>
    private static void Kick(BotArena arena, Character kicked, Vector3 push)
    {
        arena.Runner.Frames(1);
        kicked.physics.Push(arena.User, push);
    }
}
