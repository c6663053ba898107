/*
 * Covers the offer to come back after a fall by watching a rewarded advertisement. The usual path
 * is to start the fight, make an advertisement ready, drop the player, accept on the revive screen
 * and play the video to its end, after which the player is placed and rejoins the fight about a
 * second later. While the offer is open the round's exit is held back, and the tests let bots or
 * the player fall at different moments to see who wins. The ad display and network are static, so
 * their state is shared beyond a single round.
 */
using System.Numerics;
using Ringout.Engine.Packages.Ads;
using Ringout.Engine.Physics;
using Ringout.Engine.Scenes;
using Ringout.Game.Ads;
using Ringout.Game.Characters.Activities;
using Ringout.Game.Screens;

namespace Ringout.Game.Tests.Flow;

public class RevivalTests
{
    /// <summary>A rewarded advertisement loaded and ready in the level scene.</summary>
    private static void RewardedReady(LevelRound round)
    {
        // Must run before the player falls: without a ready advertisement the fall ends the round
        // at once and no offer is made.
        var display = round.Loop.ActiveScene.CreateObject("Ads");
        display.SetActive(false); // its own configuration fetch is not under test
        AdsDisplay.instance = display.AddComponent<AdsDisplay>();
        // Sits on an active object of its own and is wired in by hand, since the display object is
        // inactive.
        var rewarded = round.Loop.ActiveScene.CreateObject("Rewarded").AddComponent<Rewarded>();
        AdsDisplay.instance.rewarded = rewarded;
        rewarded.Initialize(AdsBuildSettings.RewardedId);
        // Steps the ad network and the game together, up to 200 frames, so an advertisement that
        // does not load fails the assertion below instead of hanging the test.
        for (int i = 0; i < 200 && !AdsDisplay.RewardedAdReady(); i++)
        {
            AdNetwork.Shared.Advance(1f / 60f);
            round.Run.Frames(1);
        }
        Assert.True(AdsDisplay.RewardedAdReady());
    }

    private static void WatchToTheEnd(LevelRound round)
    {
        // The order matters: the full video length passes first so that the reward is earned, then
        // the overlay closes, then its notifications are drained, and a last frame lets the game
        // act on them.
        var network = AdNetwork.Shared;
        Assert.NotNull(network.Overlay);
        network.Advance(AdNetwork.RewardedVideoLength);
        Assert.True(network.CloseOverlay());
        Assert.True(network.DrainNotifications(TimeSpan.FromSeconds(10)));
        round.Run.Frames(1);
    }

    private static ReviveScreen ReviveScreenOf(LevelRound round) =>
        round.Loop.ActiveScene.FindComponent<ReviveScreen>(includeInactive: true)!;

    [Fact]
    public void A_watched_advertisement_puts_the_player_back_and_the_fight_goes_on()
    {
        var round = LevelRound.Enter();
        round.StartFight();
        RewardedReady(round);
        int bots = round.Bots.Count;
        var revive = ReviveScreenOf(round);

        round.Drop(round.User);
        Assert.True(round.Revival.activated);
        // Once the offer is made it is used up, so activated is true while available is already
        // false.
        Assert.False(round.Revival.available);
        Assert.False(round.Exit.activated);

        round.Run.Seconds(3f);
        // By now the play screen is hidden behind the offer.
        Assert.Equal(0f, round.Play.canvasGroup.Alpha);
        revive.Revive();
        WatchToTheEnd(round);
        Assert.False(round.Revival.activated);
        // The start position comes first, followed by the level's spawn points. The tolerance
        // allows for slight movement after placing.
        var candidates = round.Revival.levelSpawnPoints.Select(p => p.position).Prepend(round.Revival.startPosition);
        Assert.Contains(candidates, c => Vector3.Distance(c, round.User.Transform.Position) < 0.3f);

        // Placing the player does not restart the fight at once; this wait covers the delay before
        // the player moves again and the play screen returns.
        round.Run.Seconds(1.1f);
        Assert.IsType<MoveActivity>(round.User.physics.activity);
        // Bots may knock each other off meanwhile; the player counts as standing again.
        Assert.Equal($"{round.Bots.Count + 1}/{bots + 1}", round.AliveText);
        Assert.Equal(1f, round.Play.canvasGroup.Alpha);
        Assert.False(round.Exit.activated);

        // No second offer is available, so this fall ends the round directly.
        round.Drop(round.User);
        Assert.True(round.Exit.activated);
    }

    [Fact]
    public void A_revive_taken_after_every_bot_fell_during_the_offer_wins_the_round()
    {
        var round = LevelRound.Enter();
        round.StartFight();
        RewardedReady(round);
        var revive = ReviveScreenOf(round);

        // The player has to fall first: the open offer then keeps the exit closed while the bots
        // drop.
        round.Drop(round.User);
        foreach (var bot in round.Bots) round.Drop(bot);
        Assert.Empty(round.Round.botsInPlay);
        Assert.False(round.Exit.activated);

        round.Run.Seconds(3f);
        revive.Revive();
        WatchToTheEnd(round);
        // Nobody is left to fight, but the win is declared when the player's return delay ends,
        // not at placing.
        Assert.False(round.Exit.activated);

        round.Run.Seconds(1.1f);
        Assert.True(round.Exit.activated);
        Assert.True(round.Exit.won);
        Assert.IsType<CelebrateActivity>(round.User.physics.activity);
        Assert.Equal(1, round.Profile.victoriesTotal);
    }

    /// <summary>Takes the offer at the player's fall and watches the advertisement, leaving the player just placed.</summary>
    private static void FallAndRevive(LevelRound round)
    {
        var revive = round.Loop.ActiveScene.FindComponent<ReviveScreen>(includeInactive: true)!;
        round.Drop(round.User);
        round.Run.Seconds(3f);
        revive.Revive();
        WatchToTheEnd(round);
    }

    [Fact]
    public void A_player_who_falls_again_just_after_the_revive_stays_fallen_and_the_round_stays_lost()
    {
        var round = LevelRound.Enter();
        round.StartFight();
        RewardedReady(round);
        // Taken before the fall, so it gives the total for the counter checked at the end.
        int bots = round.Bots.Count;
        FallAndRevive(round);

        // Falls inside the return delay, before the player is back in the fight.
        round.Run.Seconds(0.3f);
        round.Drop(round.User);
        Assert.True(round.Exit.activated);
        Assert.False(round.Exit.won);

        // Carries on past the moment the return would have finished. A pending return that still
        // went through would show as a MoveActivity, one more character alive or a visible play
        // screen.
        round.Run.Seconds(1f);
        Assert.IsType<FallActivity>(round.User.physics.activity);
        Assert.Equal($"{round.Bots.Count}/{bots + 1}", round.AliveText);
        Assert.Equal(0f, round.Play.canvasGroup.Alpha);
    }

    [Fact]
    public void Every_bot_falling_just_after_the_revive_wins_the_round_once()
    {
        var round = LevelRound.Enter();
        round.StartFight();
        RewardedReady(round);
        FallAndRevive(round);

        // The player is placed but not yet moving, and a win in that gap must count immediately.
        foreach (var bot in round.Bots) round.Drop(bot);
        Assert.True(round.Exit.activated);
        Assert.True(round.Exit.won);
        var celebration = round.User.physics.activity;
        Assert.IsType<CelebrateActivity>(celebration);

        round.Run.Seconds(1f);
        // The same object, not just the same type, shows that the pending return neither replaced
        // nor restarted the celebration. The single victory shows that the win was not counted
        // twice.
        Assert.Same(celebration, round.User.physics.activity);
        Assert.Equal(0f, round.Play.canvasGroup.Alpha);
        Assert.Equal(1, round.Profile.victoriesTotal);
    }

    [Fact]
    public void Declining_the_offer_loses_the_round_with_the_place_counted_at_the_fall()
    {
        var round = LevelRound.Enter();
        round.StartFight();
        RewardedReady(round);
        var revive = ReviveScreenOf(round);

        round.Drop(round.User);
        // Taken before another bot drops. With 8 bots standing at the player's fall the place is
        // 9, and it stays 9 although 7 bots remain when the offer is declined.
        int place = round.Bots.Count + 1;
        round.Drop(round.Bots[0]);
        Assert.False(round.Exit.activated);

        round.Run.Seconds(3f);
        revive.NoThanksClicked();

        Assert.False(round.Revival.activated);
        Assert.True(round.Exit.activated);
        Assert.False(round.Exit.won);
        Assert.Equal($"Fail|00001_ARENA|Killed_{round.User.victimsTotal}|{place}", LevelRound.LastAnalyticsEvent());
        // The continue screen follows the lost exit after a delay, so its label is read later than
        // the analytics event.
        round.Run.Seconds(1.2f);
        Assert.Equal($"{place}", round.Continue.topLevel.textElements[0].Text);
    }

    [Fact]
    public void The_offer_closes_the_play_screen_as_it_shows_and_left_alone_runs_out_into_a_lost_round()
    {
        var round = LevelRound.Enter();
        round.StartFight();
        RewardedReady(round);

        round.Drop(round.User);
        // The waits add up to 2.6, 12.4 and 12.7 seconds after the drop: the play screen is closed
        // at the first, the offer still stands at the second and has run out by the third.
        round.Run.Seconds(2.6f);
        Assert.Equal(0f, round.Play.canvasGroup.Alpha);
        round.Run.Seconds(9.8f);
        Assert.True(round.Revival.activated);
        Assert.False(round.Exit.activated);

        round.Run.Seconds(0.3f);
        Assert.False(round.Revival.activated);
        Assert.True(round.Exit.activated);
        Assert.False(round.Exit.won);
    }

    [Fact]
    public void A_revive_with_one_bot_left_sends_that_winning_bot_back_to_the_fight()
    {
        var round = LevelRound.Enter();
        round.StartFight();
        RewardedReady(round);
        var bots = round.Bots;
        foreach (var bot in bots.Take(bots.Count - 1)) round.Drop(bot);
        var last = bots[^1];

        round.Drop(round.User);
        // The lone bot is treated as the winner as soon as the player falls, even with the offer
        // open, so the revive has to undo its celebration.
        Assert.IsType<CelebrateActivity>(last.physics.activity);
        round.Run.Seconds(3f);
        ReviveScreenOf(round).Revive();
        WatchToTheEnd(round);
        round.Run.Seconds(1.1f);

        // Waits for the first frame on which the bot moves, for up to five seconds, since it need
        // not switch back together with the player.
        Assert.True(round.Run.Until(() => last.physics.activity is MoveActivity, 5f));
        Assert.False(round.Exit.activated);
    }

    /// <summary>
    /// Marks a spot without a blocker. Distances are zero or more, so -1 cannot be mistaken for
    /// one.
    /// </summary>
    private const float Free = -1f;

    /// <summary>Blocker distances are from each candidate to the centre of a character-layer sphere of radius
    /// 0.5, so 5.4 puts its surface within 5 units and 5.6 just outside.</summary>
    [Theory]
    [InlineData(Free, Free, Free, false, 0)]
    [InlineData(5.6f, Free, Free, false, 0)]
    [InlineData(5.4f, Free, Free, false, 1)]
    [InlineData(0f, 5.4f, Free, false, 2)]
    [InlineData(0f, 0f, 0f, true, 0)]
    public void A_revive_places_the_player_on_the_first_spot_with_no_character_within_five_units(
        float nearStart, float nearFirstPoint, float nearSecondPoint, bool blockEveryPoint, int expected)
    {
        var round = LevelRound.Enter();
        round.StartFight();
        RewardedReady(round);
        round.Drop(round.User);
        // Clears the bots away so that the blockers alone decide which spots are taken. The player
        // is already down, so the offer keeps this from ending the round.
        foreach (var bot in round.Bots) round.Drop(bot);

        var points = round.Revival.levelSpawnPoints;
        Vector3 start = round.Revival.startPosition;
        // Two spawn points far from the start and from each other, so that each blocker is near one spot only.
        points[0].Transform.Position = start + new Vector3(-20f, 0f, 0f);
        // Start, first and second point now lie 20 units apart along X, well beyond the five-unit
        // check.
        points[1].Transform.Position = start + new Vector3(-40f, 0f, 0f);
        Vector3[] candidates = [start, points[0].position, points[1].position];
        float[] near = [nearStart, nearFirstPoint, nearSecondPoint];
        // The offset runs along Z, so the given number is the exact distance to its own candidate.
        // In the row 0, 5.4, Free the start is covered and the first point's blocker surface is
        // 4.9 away, so the second point, index 2, is chosen.
        for (int i = 0; i < candidates.Length; i++)
            if (near[i] != Free) Block(round.Loop.ActiveScene, candidates[i] + new Vector3(0f, 0f, near[i]));
        // Blocks the remaining points as well. With no free spot left, the player returns to the
        // start, index 0.
        if (blockEveryPoint)
            foreach (var point in points.Skip(2)) Block(round.Loop.ActiveScene, point.position);

        ReviveScreenOf(round).Revive();
        WatchToTheEnd(round);

        Assert.Equal(candidates[expected], round.User.GetComponent<RigidBody>()!.Position);
    }

    private static void Block(Scene scene, Vector3 at)
    {
        var blocker = scene.CreateObject("Blocker");
        // The layer makes the sphere count as a character for the distance check, while the object
        // has no character component and so does not take part in the round.
        blocker.Layer = Layers.Index("Character");
        blocker.Transform.Position = at;
        blocker.AddComponent<SphereCollider>().Radius = 0.5f;
    }
}
