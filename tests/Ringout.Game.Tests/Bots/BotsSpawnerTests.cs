/*
 * Checks what BotsSpawner does to the bots of a level: when each is shown and may move, and which
 * colour, outfit, name, flag and spawn point it gets. Ready builds an arena and runs one frame,
 * after which a test changes settings, preferences or spawn points and then calls SpawnBots. Looks
 * and places can be read straight after that call, while the bots appear only as the runner
 * advances time. LetBotsMove is a separate signal that may come before or after a bot is shown.
 */
using System.Numerics;
using Ringout.Game.Arena;
using Ringout.Game.Bots;
using Ringout.Game.Characters.Activities;
using Ringout.Game.Content;

namespace Ringout.Game.Tests.Bots;

public class BotsSpawnerTests
{
    /// <summary>
    /// The single frame lets the arena start up before a test touches it. Anything SpawnBots reads,
    /// such as the colour preference or the environment, has to be set between this and that call.
    /// </summary>
    private static BotArena Ready(int bots, Vector2[]? spawnPoints = null, int seed = 1)
    {
        var arena = BotArena.Create(bots, spawnPoints: spawnPoints, seed: seed);
        arena.Runner.Frames(1);
        return arena;
    }

    private static int Shown(BotArena arena) => arena.Bots.Count(bot => bot.Object.ActiveSelf);

    private static bool Moving(BotCharacter bot) => bot.physics.activity is MoveActivity;

    [Fact]
    public void Bots_are_hidden_before_the_first_frame()
    {
        var arena = Ready(3);
        Assert.Equal(0, Shown(arena));
        // Hidden bots already count as targets, so the total is complete before anyone appears.
        Assert.Equal(3, arena.Targets.targetsTotal);
    }

    [Fact]
    public void A_level_with_no_bots_spawns_nothing()
    {
        var arena = Ready(0);
        arena.Spawner.SpawnBots();
        arena.Runner.Seconds(1f);
        Assert.Empty(arena.Spawner.spawnedBots);
    }

    [Fact]
    public void Bots_appear_one_by_one_in_order_each_after_its_own_wait()
    {
        // Equal lower and upper limits turn the random wait into exactly half a second.
        using var tuning = Tuning.Set(s => s.minBotsSpawnCooldown = s.maxBotsSpawnCooldown = 0.5f);
        var arena = Ready(3);
        arena.Spawner.SpawnBots();
        var counts = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            // Samples fall at 0.45, 0.95, 1.45 and 1.95 seconds, each just before the next bot is
            // due at 0.5, 1.0 and 1.5, which gives 0, 1, 2 and 3 shown.
            arena.Runner.Seconds(0.45f);
            counts.Add(Shown(arena));
            arena.Runner.Seconds(0.05f);
        }
        Assert.Equal(new[] { 0, 1, 2, 3 }, counts);
        Assert.Equal(arena.Bots, arena.Spawner.spawnedBots);
        foreach (var bot in arena.Bots)
        {
            Assert.True(bot.characterName.Object.ActiveSelf);
            Assert.Equal(0f, bot.Transform.Forward.Y, 4);
        }
    }

    [Fact]
    public void Bots_shown_before_they_may_move_stand_until_they_may_and_later_ones_move_at_once()
    {
        using var tuning = Tuning.Set(s => s.minBotsSpawnCooldown = s.maxBotsSpawnCooldown = 0.5f);
        var arena = Ready(3);
        arena.Spawner.SpawnBots();
        // Only the first bot, due at 0.5 seconds, has appeared by now.
        arena.Runner.Seconds(0.55f);
        Assert.False(Moving(arena.Bots[0]));

        arena.Spawner.LetBotsMove();
        // No frame runs in between: a bot already shown changes activity inside the LetBotsMove
        // call itself.
        Assert.True(Moving(arena.Bots[0]));
        Assert.False(Moving(arena.Bots[1]));
        // This brings the clock to 1.05 seconds, past the second bot's turn at 1.0, and it needs
        // no further signal to move.
        arena.Runner.Seconds(0.5f);
        Assert.True(Moving(arena.Bots[1]));
    }

    [Fact]
    public void Letting_bots_move_before_any_is_shown_starts_each_as_it_appears()
    {
        var arena = Ready(3);
        arena.Spawner.SpawnBots();
        arena.Spawner.LetBotsMove();
        Assert.True(arena.Runner.Until(() => Shown(arena) == 3, 2f));
        Assert.All(arena.Bots, bot => Assert.True(Moving(bot)));
    }

    /// <summary>
    /// The player's index is left out and the rest repeat in order: three colours with the player
    /// on 2 leave 0 and 1, hence 0, 1, 0, 1. With a single colour nothing would be left, so the
    /// bots share it with the player.
    /// </summary>
    [Theory]
    [InlineData(8, 0, new[] { 1, 2, 3, 4 })]
    [InlineData(8, 2, new[] { 0, 1, 3, 4 })]
    [InlineData(3, 2, new[] { 0, 1, 0, 1 })]
    [InlineData(1, 0, new[] { 0, 0, 0, 0 })]
    // A stored colour outside the list dresses the player in the first colour, so bots skip that one.
    [InlineData(8, 8, new[] { 1, 2, 3, 4 })]
    [InlineData(8, 99, new[] { 1, 2, 3, 4 })]
    [InlineData(8, -5, new[] { 1, 2, 3, 4 })]
    [InlineData(3, 5, new[] { 1, 2, 1, 2 })]
    public void Bots_take_the_colours_in_turn_skipping_the_players(int colours, int playerColor, int[] expected)
    {
        var arena = Ready(4);
        // Both lists are cut to the same length because a colour index has to be valid in
        // whichever one the environment selects.
        arena.Config.characterColors = arena.Config.characterColors.Take(colours).ToArray();
        arena.Config.characterSkyColors = arena.Config.characterSkyColors.Take(colours).ToArray();
        arena.Loop.Preferences.SetInt("COLOR", playerColor);
        arena.Spawner.SpawnBots();
        var environment = arena.Profile.activeEnvironment;
        var taken = arena.Bots.Select(bot => bot.head.SharedMaterials[0].Color).ToArray();
        Assert.Equal(expected.Select(i => arena.Config.GetCharacterColorAt(i, environment).Color), taken);
    }

    [Theory]
    [InlineData("sky")]
    [InlineData("water")]
    public void Bots_dress_for_the_levels_environment(string environment)
    {
        var arena = Ready(3);
        arena.Profile.activeEnvironment = environment;
        // The bots are first dressed for the opposite environment, so the check passes only if
        // SpawnBots changes their outfit.
        foreach (var bot in arena.Bots) bot.SetEnvironment(environment == "sky" ? "water" : "sky");
        arena.Spawner.SpawnBots();
        var legs = environment == "sky" ? CharacterLooks.LegsSky : CharacterLooks.LegsWater;
        Assert.All(arena.Bots, bot => Assert.All(bot.GetComponent<Ringout.Game.Characters.CharacterAppearance>()!.legsRenderers,
            renderer => Assert.Same(legs, renderer.SharedMaterials[0])));
    }

    [Fact]
    public void Bots_get_distinct_names_behind_a_flag_the_first_ones_the_usa()
    {
        var arena = Ready(6);
        arena.Spawner.SpawnBots();
        var labels = arena.Bots.Select(bot => bot.characterName.GetComponent<Ringout.Engine.Rendering.WorldText>()!.Text).ToArray();
        // The name begins two characters after the closing bracket of the sprite tag, past the
        // bracket and the space that follows it.
        var names = labels.Select(label => label[(label.IndexOf('>') + 2)..]).ToArray();
        Assert.Equal(names.Length, names.Distinct().Count());
        Assert.All(names, name => Assert.Contains(name, BotNames.All));
        // The USA quota is four to six.
        Assert.All(labels.Take(4), label => Assert.StartsWith($"<sprite=\"flags\" index={FlagSprites.UsaIndex}> ", label));
        Assert.All(labels, label => Assert.Matches("^<sprite=\"flags\" index=[0-9]+> ", label));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_spawn_point_exactly_at_the_safe_radius_may_be_taken_and_a_nearer_one_not(int seed)
    {
        // The three points start out at zero and only reserve the slots; their real places depend
        // on where the player stands and are set below.
        var arena = Ready(1, new Vector2[3], seed);
        var user = arena.User.Transform.Position;
        float radius = arena.User.settings.userCharacterSafeRadius;
        // The points lie at 0.96, 1 and 0.5 of the safe radius, so just the middle one qualifies
        // and must be taken whatever the seed draws. This pins the comparison as inclusive.
        arena.SpawnPoints[0].Transform.Position = user + new Vector3(radius * 0.96f, 0f, 0f);
        arena.SpawnPoints[1].Transform.Position = user + new Vector3(0f, 0f, radius);
        arena.SpawnPoints[2].Transform.Position = user + new Vector3(-radius * 0.5f, 0f, 0f);
        arena.Spawner.SpawnBots();
        Assert.Equal(arena.SpawnPoints[1].position, arena.Bots[0].Transform.Position);
    }

    [Fact]
    public void Bots_take_different_spawn_points_and_a_level_short_of_far_points_still_places_every_bot()
    {
        // Two points are 4 units from the centre and one is 1 unit away, for three bots, so the
        // last bot has to fall back on the near point.
        var points = new[] { new Vector2(4f, 0f), new Vector2(0f, 4f), new Vector2(1f, 0f) };
        var arena = Ready(3, points);
        arena.Spawner.SpawnBots();
        var taken = arena.Bots.Select(bot => bot.Transform.Position).ToHashSet();
        Assert.Equal(3, taken.Count);
        // The near point is the one left for last.
        Assert.Equal(arena.SpawnPoints[2].position, arena.Bots[2].Transform.Position);
    }

    [Fact]
    public void Every_level_has_enough_distinct_names_for_its_bots_and_every_flag_has_a_sprite()
    {
        // The level with the most bots sets the minimum, since bots in one level must not share a
        // name.
        int mostBots = Ringout.Game.Flow.GameScenes.LevelNames.Max(level => LevelFiles.Load(level, 0f).botCount);
        Assert.True(BotNames.All.Distinct().Count() >= mostBots);
        Assert.Equal(104, FlagSprites.Names.Distinct().Count());
        Assert.Equal("US", FlagSprites.Names[FlagSprites.UsaIndex]);
        Assert.DoesNotContain(FlagSprites.UsaIndex, FlagSprites.DevelopedCountries);
    }
}
