/*
 * Checks which character BotsTargetsProvider picks for a bot to go after, and how its list of
 * targets shrinks. Started builds an arena and runs it past the first moments, Fall drops a
 * character by setting its activity, and Draws repeats the random choice to collect who can be
 * picked. Selecting is not a pure query: the first one starts the period in which the player is
 * spared, and a selection also removes fallen bots from the list.
 */
using Ringout.Game.Characters;

namespace Ringout.Game.Tests.Bots;

public class BotsTargetsProviderTests
{
    /// <summary>
    /// Ten frames at sixty a second put the clock at about 0.17 seconds, beyond the first tenth in
    /// which a selection does not yet count as the first.
    /// </summary>
    private static BotArena Started(int bots)
    {
        var arena = BotArena.Create(bots);
        arena.Runner.Frames(10);
        return arena;
    }

    private static void Fall(Character character) => character.physics.SetActivity(ActivityType.Fall);

    /// <summary>
    /// Two hundred draws make it very unlikely that a possible candidate is missed, so the set can
    /// be read as everyone who may be chosen. No time passes between draws.
    /// </summary>
    private static HashSet<Character> Draws(BotArena arena, Character requester, int count = 200) =>
        Enumerable.Range(0, count).Select(_ => arena.Targets.SelectRandomFor(requester.Object)).ToHashSet();

    [Fact]
    public void The_player_is_spared_until_the_cooldown_after_the_first_selection_has_passed()
    {
        var arena = Started(3);
        var requester = arena.Bots[0];
        Assert.DoesNotContain(arena.User, Draws(arena, requester));
        // The checks sit at 4.9 and 5.1 seconds after the first draw, on either side of the
        // five-second limit.
        arena.Runner.Seconds(4.9f);
        Assert.DoesNotContain(arena.User, Draws(arena, requester));
        arena.Runner.Seconds(0.2f);
        var late = Draws(arena, requester);
        Assert.Contains(arena.User, late);
        Assert.DoesNotContain(requester, late);
    }

    [Fact]
    public void A_bot_removed_from_the_level_is_no_longer_a_target()
    {
        var arena = Started(3);
        arena.Bots[2].RemoveFromLevel();
        arena.Runner.Frames(1);

        Assert.DoesNotContain(arena.Bots[2], Draws(arena, arena.Bots[0]));
        Assert.Equal(2, arena.Targets.targetsTotal);
    }

    [Fact]
    public void A_first_selection_within_the_first_tenth_of_a_second_is_taken_again_by_the_next()
    {
        var arena = BotArena.Create(3);
        arena.Runner.Frames(2);
        var requester = arena.Bots[0];
        Assert.True(arena.Loop.Time.Time < 0.1f);
        arena.Targets.SelectRandomFor(requester.Object);
        arena.Runner.Seconds(1f);
        // The player's character is spared for five seconds from here, not from the early selection.
        arena.Targets.SelectRandomFor(requester.Object);
        // This is 4.5 seconds after the second selection but 5.5 after the early one, so the
        // player would already be a target if the early one had counted.
        arena.Runner.Seconds(4.5f);
        Assert.DoesNotContain(arena.User, Draws(arena, requester));
        arena.Runner.Seconds(0.6f);
        Assert.Contains(arena.User, Draws(arena, requester));
    }

    /// <summary>
    /// The player is chosen although the sparing period has only just begun, because no standing
    /// bot other than the requester is left.
    /// </summary>
    [Fact]
    public void With_every_other_bot_knocked_down_the_player_is_always_chosen()
    {
        var arena = Started(3);
        arena.Bots[1].physics.knockedDown = true;
        arena.Bots[2].physics.knockedDown = true;
        Assert.Equal(new HashSet<Character> { arena.User }, Draws(arena, arena.Bots[0]));
    }

    [Fact]
    public void The_last_bot_with_the_player_fallen_gets_itself_back()
    {
        var arena = Started(2);
        Fall(arena.Bots[1]);
        Fall(arena.User);
        // The requester is the only one left, and the method returns it rather than null, so a
        // caller can be handed its own character.
        Assert.Same(arena.Bots[0], arena.Targets.SelectRandomFor(arena.Bots[0].Object));
        Assert.Equal(1, arena.Targets.targetsTotal);
    }

    [Fact]
    public void With_one_standing_bot_and_the_player_fallen_knocked_down_bots_are_chosen_too()
    {
        var arena = Started(3);
        arena.Bots[1].physics.knockedDown = true;
        arena.Bots[2].physics.knockedDown = true;
        Fall(arena.User);
        Assert.Equal(new HashSet<Character> { arena.Bots[1], arena.Bots[2] }, Draws(arena, arena.Bots[0]));
    }

    [Fact]
    public void Fallen_bots_count_until_the_next_selection_drops_them()
    {
        var arena = Started(3);
        foreach (var bot in arena.Bots) Fall(bot);
        Assert.Equal(3, arena.Targets.targetsTotal);
        arena.Targets.SelectRandomFor(arena.Bots[0].Object);
        Assert.Equal(0, arena.Targets.targetsTotal);
    }

    /// <summary>
    /// With the player still spared, the candidates are bots 0 and 2 around requester 1. Bot 0
    /// receives two draws in three, its own share and the requester's, so about 2000 of 3000 are
    /// expected for it and 1000 for bot 2. The limits of 150 either way leave ample room for
    /// chance.
    /// </summary>
    [Fact]
    public void The_candidate_listed_before_the_requester_takes_its_share()
    {
        var arena = Started(3);
        var counts = new Dictionary<Character, int>();
        for (int i = 0; i < 3000; i++)
        {
            var chosen = arena.Targets.SelectRandomFor(arena.Bots[1].Object);
            counts[chosen] = counts.GetValueOrDefault(chosen) + 1;
        }
        Assert.Equal(2, counts.Count);
        Assert.InRange(counts[arena.Bots[0]], 1850, 2150);
        Assert.InRange(counts[arena.Bots[2]], 850, 1150);
    }
}
