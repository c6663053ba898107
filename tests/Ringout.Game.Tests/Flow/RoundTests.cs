/*
 * Follows whole rounds from the countdown to the continue screen and checks the alive counter, the
 * crown, the winner and the level that comes next. Falls are caused by dropping characters, which
 * drives the round's own bookkeeping, and the exit opens once the player is alone or has fallen
 * without a revive on offer. No test here prepares a rewarded advertisement, so a player's fall is
 * final. Bot lists are copies taken early, so their counts stay fixed while the round's own list
 * shrinks.
 */
using Ringout.Game.Characters.Activities;
using Ringout.Game.Flow;

namespace Ringout.Game.Tests.Flow;

public class RoundTests
{
    [Fact]
    public void The_countdown_leads_into_the_fight_with_every_character_counted_and_moving()
    {
        var round = LevelRound.Enter();
        Assert.Equal("Level01_ARENA", round.Loop.ActiveScene.Name);
        int bots = round.Bots.Count;
        Assert.InRange(bots, 6, 10);

        round.Entrance.RunCoreGame();
        // Stops on the first frame on which the player moves, so the checks below also require the
        // bots to be moving by that frame.
        Assert.True(round.Run.Until(() => round.User.physics.activity is MoveActivity, 4f));

        Assert.Equal($"{bots + 1}/{bots + 1}", round.AliveText);
        Assert.IsType<MoveActivity>(round.User.physics.activity);
        Assert.All(round.Bots, bot => Assert.IsType<MoveActivity>(bot.physics.activity));
    }

    [Fact]
    public void Bots_falling_lower_the_count_and_the_last_one_wins_the_round_for_the_player()
    {
        var round = LevelRound.Enter();
        round.StartFight();
        var bots = round.Bots;

        round.Drop(bots[0]);
        // The first number includes the player: with 8 bots at the start, one fall leaves 7 bots
        // and the player, shown as 8/9.
        Assert.Equal($"{bots.Count}/{bots.Count + 1}", round.AliveText);
        Assert.False(round.Exit.activated);
        // Gives the player's crown time to appear, as it is shown with a delay.
        round.Run.Seconds(1.1f);
        Assert.True(round.User.crown.ActiveSelf);

        foreach (var bot in bots.Skip(1)) round.Drop(bot);

        Assert.True(round.Exit.activated);
        Assert.True(round.Exit.won);
        Assert.IsType<CelebrateActivity>(round.User.physics.activity);
        Assert.Equal(1, round.Profile.victoriesTotal);
        Assert.Equal(1, round.Profile.currentLevelIndex);

        round.Run.Seconds(1.5f);
        round.Continue.ContinueGame();
        // Continuing only requests the next scene; a frame is needed to switch to it. Index 1
        // after the win leads to Level02_BRIDGE.
        round.Run.Frames(1);
        Assert.Equal("Level02_BRIDGE", round.Loop.ActiveScene.Name);
    }

    [Fact]
    public void Bots_removed_from_the_level_stop_counting_and_the_last_one_gone_wins_the_round()
    {
        var round = LevelRound.Enter();
        round.StartFight();
        var bots = round.Bots;
        int falls = 0;
        // The explicit type argument lets the bots and the player form one sequence of characters.
        // Handlers are attached before the removals, so a fall raised by one would be counted.
        foreach (var character in bots.Append<Ringout.Game.Characters.Character>(round.User)) character.OnFallenDown += _ => falls++;

        bots[0].RemoveFromLevel();
        // The round picks up a removal when a frame runs, so the counter is read after it.
        round.Run.Frames(1);
        Assert.Equal($"{bots.Count}/{bots.Count + 1}", round.AliveText);
        Assert.False(round.Exit.activated);

        foreach (var bot in bots.Skip(1)) bot.RemoveFromLevel();
        round.Run.Frames(1);

        Assert.Equal($"1/{bots.Count + 1}", round.AliveText);
        Assert.True(round.Exit.activated);
        Assert.True(round.Exit.won);
        // A removal lowers the count and can win the round, but it raises no fall and credits the
        // player with no victim.
        Assert.Equal(0, falls);
        Assert.Equal(0, round.User.victimsTotal);
    }

    [Fact]
    public void The_fight_s_start_is_reported_and_a_bot_s_fall_shows_the_player_s_knock_outs()
    {
        var round = LevelRound.Enter();
        round.StartFight();
        // The empty end after the last bar means that the start event carries no score.
        Assert.Equal("Start|00001_ARENA|", LevelRound.LastAnalyticsEvent());
        Assert.Equal("0", round.VictimsText);

        round.User.IncreaseVictims(1);
        round.User.IncreaseVictims(1);
        // The label is checked after a bot's fall, the event that brings it up to date with the
        // player's total.
        round.Drop(round.Bots[0]);

        Assert.Equal("2", round.VictimsText);
    }

    [Fact]
    public void On_equal_points_the_crown_stays_with_its_holder_and_a_higher_score_takes_it()
    {
        var round = LevelRound.Enter();
        round.StartFight();
        var bots = round.Bots;
        var leader = bots[1];

        // The scores of leader and player go 1:0, 1:1 and 2:1. A drop follows each change so that
        // the crown is decided anew; the tie leaves it with the leader and the third step moves
        // it.
        leader.IncreaseVictims(1);
        // Bots are dropped from the end of the list, which keeps the leader at index 1 standing
        // throughout.
        round.Drop(bots[^1]);
        Assert.True(leader.crown.ActiveSelf);
        Assert.False(round.User.isCrownVisible);

        round.User.IncreaseVictims(1);
        round.Drop(bots[^2]);
        Assert.True(leader.crown.ActiveSelf);
        Assert.False(round.User.isCrownVisible);

        round.User.IncreaseVictims(1);
        round.Drop(bots[^3]);
        Assert.False(leader.crown.ActiveSelf);
        Assert.True(round.User.isCrownVisible);
    }

    [Fact]
    public void The_player_left_standing_alone_is_crowned_at_once_not_after_the_crown_s_delay()
    {
        var round = LevelRound.Enter();
        round.StartFight();
        var bots = round.Bots;
        // Gives this bot the lead, so that it and not the player wears the crown until its own
        // fall.
        bots[0].IncreaseVictims(1);
        foreach (var bot in bots.Skip(1)) round.Drop(bot);
        Assert.True(bots[0].crown.ActiveSelf);
        Assert.False(round.User.isCrownVisible);

        round.Drop(bots[0]);

        // Read without the wait of about a second used elsewhere, so a crown still waiting for its
        // delay would fail here.
        Assert.True(round.User.crown.ActiveSelf);
    }

    [Fact]
    public void Without_a_rewarded_ad_the_player_s_fall_loses_the_round_at_once_and_the_level_is_replayed()
    {
        var round = LevelRound.Enter();
        round.StartFight();
        int bots = round.Bots.Count;
        // One bot goes first, so that the final count is two below the total: with 8 bots it reads
        // 7/9.
        round.Drop(round.Bots[0]);

        round.Drop(round.User);

        Assert.False(round.Revival.available);
        Assert.False(round.Revival.activated);
        Assert.True(round.Exit.activated);
        Assert.False(round.Exit.won);
        Assert.Equal($"{bots - 1}/{bots + 1}", round.AliveText);
        Assert.Equal(0, round.Profile.victoriesTotal);

        round.Run.Seconds(1.5f);
        // The replayed level has the same name, so the old scene is kept to show by reference that
        // a new one was loaded.
        var played = round.Loop.ActiveScene;
        round.Continue.ContinueGame();
        round.Run.Frames(1);
        Assert.NotSame(played, round.Loop.ActiveScene);
        Assert.Equal("Level01_ARENA", round.Loop.ActiveScene.Name);
        // The profile is looked up in the reloaded scene, so this reads the index that the new
        // level starts from.
        Assert.Equal(0, round.Profile.currentLevelIndex);
    }

    [Fact]
    public void When_the_player_falls_with_one_bot_left_that_bot_is_crowned_winner_at_once()
    {
        var round = LevelRound.Enter();
        round.StartFight();
        var bots = round.Bots;
        // Leaves one bot and the player standing, so the next fall decides the winner.
        foreach (var bot in bots.Take(bots.Count - 1)) round.Drop(bot);
        var last = bots[^1];

        round.Drop(round.User);

        Assert.True(last.crown.ActiveSelf);
        Assert.IsType<CelebrateActivity>(last.physics.activity);
        Assert.False(round.User.crown.ActiveSelf);
    }

    [Fact]
    public void Falls_after_the_exit_began_change_only_the_counters()
    {
        var round = LevelRound.Enter();
        round.StartFight();
        var bots = round.Bots;
        round.Drop(round.User);
        // The loss is settled here, before the further fall below.
        Assert.True(round.Exit.activated);

        round.Drop(bots[0]);

        Assert.False(round.Exit.won);
        // Both the player and one bot are gone, so the counter still follows the fall although the
        // result stays lost.
        Assert.Equal($"{bots.Count - 1}/{bots.Count + 1}", round.AliveText);
    }
}
