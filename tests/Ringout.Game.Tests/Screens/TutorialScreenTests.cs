/*
 * Steps the countdown frame by frame and checks that each number stays for 60 frames and that the
 * screen closes once, on frame 180.
 */
using Ringout.Game.Screens;

namespace Ringout.Game.Tests.Screens;

public class TutorialScreenTests
{
    [Fact]
    public void The_countdown_shows_three_two_one_and_closes_once_after_the_last()
    {
        var rig = new ScreensRig();
        rig.Runner.Frames(1);
        var countdown = rig.Screens.Tutorial;
        var closedWithAlpha = new List<float>();
        // Recording the alpha inside the handler shows that the screen is already hidden when
        // OnClosed is raised.
        countdown.OnClosed += () => closedWithAlpha.Add(countdown.canvasGroup.Alpha);
        ShadowedText[] numbers = [countdown.three, countdown.two, countdown.one];
        // Gives one character per label, its text when active and a dash when not, so "-2-" also
        // proves the other two are off.
        string Active() => string.Concat(numbers.Select(n => n.Object.ActiveSelf ? n.textElements[0].Text : "-"));

        countdown.Open();
        countdown.StartAnimation();
        Assert.Equal("3--", Active());

        // Stopping at 59 and then adding one frame pins the switch to frame 60 exactly.
        rig.Runner.Frames(59);
        Assert.Equal("3--", Active());
        rig.Runner.Frames(1);
        Assert.Equal("-2-", Active());
        rig.Runner.Frames(60);
        Assert.Equal("--1", Active());
        rig.Runner.Frames(59);
        Assert.Empty(closedWithAlpha);

        rig.Runner.Frames(1);
        Assert.Equal([0f], closedWithAlpha);
        Assert.Equal("---", Active());

        rig.Runner.Seconds(3);
        Assert.Single(closedWithAlpha);
    }
}
