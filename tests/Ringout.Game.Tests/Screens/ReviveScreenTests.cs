/*
 * Follows the revive offer from opening to closing, by timeout or by a tap, and checks what is
 * visible on the way. Offer opens the screen, starts its timer and logs each opened and closed
 * event with its frame number. The tests then step simulated time and compare the log, whose
 * length shows that the screen closed only once.
 */
using Ringout.Game.Screens;

namespace Ringout.Game.Tests.Screens;

public class ReviveScreenTests
{
    private sealed class Offer
    {
        public readonly ScreensRig Rig = new();
        public readonly List<string> Events = new();
        public ReviveScreen Screen => Rig.Screens.Revive;

        public Offer(float cooldown = 10f)
        {
            // One frame runs first so that startup, which leaves this screen closed, is over
            // before Open. The cooldown and both handlers are set before StartTimer so that the
            // whole run uses and records them.
            Rig.Runner.Frames(1);
            Screen.reviveCooldown = cooldown;
            Screen.OnOpened += () => Events.Add($"opened at frame {Rig.Loop.Time.FrameCount}");
            Screen.OnClosed += revive => Events.Add($"closed {revive} at frame {Rig.Loop.Time.FrameCount}");
            Screen.Open();
            Screen.StartTimer();
        }
    }

    [Fact]
    public void The_offer_shows_after_the_fall_then_no_thanks_after_two_seconds_and_times_out_as_declined()
    {
        var offer = new Offer();
        var screen = offer.Screen;
        Assert.False(screen.content.ActiveSelf);

        offer.Rig.Runner.Seconds(2.5f);
        Assert.True(screen.content.ActiveSelf);
        Assert.True(screen.defaultAdsButton.Object.ActiveSelf);
        Assert.False(screen.androidAdsButton.Object.ActiveSelf);
        Assert.False(screen.noThanks.Object.ActiveSelf);
        Assert.Single(offer.Events);
        // The content appears shortly before 2.5 seconds and the countdown starts with it, so the
        // fill is still almost full.
        Assert.InRange(screen.timer.FillAmount, 0.99f, 1f);

        offer.Rig.Runner.Seconds(1f);
        // One second of a ten second countdown takes off a tenth, from about 1 to about 0.9.
        Assert.InRange(screen.timer.FillAmount, 0.89f, 0.91f);
        Assert.False(screen.noThanks.Object.ActiveSelf);
        offer.Rig.Runner.Seconds(1f);
        Assert.True(screen.noThanks.Object.ActiveSelf);

        // Brings the total to 12.6 seconds, just past the end of a ten second countdown that began
        // by 2.5.
        offer.Rig.Runner.Seconds(8.1f);
        Assert.Equal(2, offer.Events.Count);
        Assert.StartsWith("closed False", offer.Events[1]);
        Assert.Equal(0f, screen.timer.FillAmount);
        Assert.Equal(0f, screen.canvasGroup.Alpha);
    }

    [Fact]
    public void Choosing_to_revive_closes_with_true_and_stops_the_countdown()
    {
        var offer = new Offer();
        offer.Rig.Runner.Seconds(3f);

        offer.Rig.Tap(offer.Screen.defaultAdsButton);
        // Runs to about 15 seconds, beyond the point where the countdown would have ended, so a
        // second close would show up as a third event.
        offer.Rig.Runner.Seconds(12f);

        Assert.Equal(2, offer.Events.Count);
        Assert.StartsWith("closed True", offer.Events[1]);
        Assert.False(offer.Screen.canvasGroup.BlocksRaycasts);
    }

    [Fact]
    public void No_thanks_closes_with_false()
    {
        var offer = new Offer();
        // The button appears about two seconds after the content, so at five seconds it is there
        // to be tapped.
        offer.Rig.Runner.Seconds(5f);

        offer.Rig.Tap(offer.Screen.noThanks);
        offer.Rig.Runner.Seconds(10f);

        Assert.Equal(2, offer.Events.Count);
        Assert.StartsWith("closed False", offer.Events[1]);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void Without_countdown_time_the_offer_opens_and_closes_at_once(float cooldown)
    {
        var offer = new Offer(cooldown);
        offer.Rig.Runner.Seconds(2.5f);

        Assert.Equal(2, offer.Events.Count);
        // The frame number is part of each entry, so equality after the swap of words proves that
        // both events fell in the same frame.
        Assert.Equal(offer.Events[0].Replace("opened", "closed False"), offer.Events[1]);
    }

    [Fact]
    public void A_countdown_of_two_seconds_times_out_before_no_thanks_can_be_seen()
    {
        var offer = new Offer(2f);
        // Checks frame by frame, since the button may become active around the moment of the
        // timeout; that is allowed only while the canvas group is fully transparent.
        for (int frame = 0; frame < 360; frame++)
        {
            offer.Rig.Runner.Frames(1);
            if (offer.Screen.noThanks.Object.ActiveSelf) Assert.Equal(0f, offer.Screen.canvasGroup.Alpha);
        }
        Assert.StartsWith("closed False", offer.Events[^1]);
    }
}
