/*
 * Checks the counters and the fight text of the screen shown during play. The counter tests set
 * values and read the labels at once, without running a frame, while the fight text needs the
 * rig's runner to move its tween.
 */
using System.Numerics;
using Ringout.Game.Screens;

namespace Ringout.Game.Tests.Screens;

public class GamePlayScreenTests
{
    private static string Shown(ShadowedText text) => text.textElements[0].Text;

    [Fact]
    public void The_standing_counter_reads_standing_over_the_last_total()
    {
        var play = new ScreensRig().Screens.Play;

        // No total has been set yet, so it reads as 0.
        play.SetAliveAmount(5);
        Assert.Equal("5/0", Shown(play.aliveAmountLabel));

        // Setting the total also resets the standing number to it, hence 10/10 and not 5/10.
        play.SetAliveTotal(10);
        Assert.Equal("10/10", Shown(play.aliveAmountLabel));
        play.SetAliveAmount(9);
        Assert.Equal("9/10", Shown(play.aliveAmountLabel));

        play.SetAliveTotal(4);
        play.SetAliveAmount(3);
        Assert.Equal("3/4", Shown(play.aliveAmountLabel));
        // A shadowed text consists of several elements, and they must agree or the shadow would
        // show an old number.
        Assert.All(play.aliveAmountLabel.textElements, e => Assert.Equal("3/4", e.Text));
    }

    [Fact]
    public void The_victims_counter_shows_the_number()
    {
        var play = new ScreensRig().Screens.Play;
        play.SetVictimsAmount(12);
        Assert.Equal("12", Shown(play.victimsAmountLabel));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_fight_text_grows_in_and_hides_when_its_one_second_tween_ends(bool screenOpen)
    {
        var rig = new ScreensRig();
        rig.Runner.Frames(1);
        var play = rig.Screens.Play;
        if (screenOpen) play.Open();

        play.AnimateFightText();
        var fight = play.fightText.Object;
        Assert.True(fight.ActiveSelf);
        Assert.Equal(Vector3.Zero, fight.Transform.LocalScale);

        // After 59 of the 60 frames the text is nearly full size and still visible; the last frame
        // completes the scale and hides it.
        rig.Runner.Frames(59);
        Assert.True(fight.ActiveSelf);
        Assert.InRange(fight.Transform.LocalScale.X, 0.9f, 0.9999f);

        rig.Runner.Frames(1);
        Assert.False(fight.ActiveSelf);
        Assert.Equal(Vector3.One, fight.Transform.LocalScale);
    }
}
