/*
 * Checks the timing of the "+n" pop-up that announces a victim. Build makes it inactive with a
 * label and a shadow, and the tests call Show and step time, reading scale, text and the active
 * flag. A pop-up that is still running ignores further calls to Show.
 */
using Ringout.Engine.Rendering;
using Ringout.Game.Characters;

namespace Ringout.Game.Tests.Effects;

public class VictimAddedAnimationTests
{
    private static (Engine.Loop.HeadlessRunner Runner, VictimAddedAnimation PopUp) Build()
    {
        VictimAddedAnimation popUp = null!;
        var (_, runner) = EffectsScene.Build(scene =>
        {
            var obj = scene.CreateObject("VictimAdded");
            obj.SetActive(false);
            popUp = obj.AddComponent<VictimAddedAnimation>();
            popUp.amountShadow = scene.CreateObject("Shadow", obj.Transform).AddComponent<WorldText>();
            popUp.amountLabel = scene.CreateObject("Amount", obj.Transform).AddComponent<WorldText>();
        });
        return (runner, popUp);
    }

    [Fact]
    public void The_pop_up_waits_grows_past_full_size_settles_and_hides_after_one_and_a_quarter_seconds()
    {
        var (runner, popUp) = Build();
        popUp.Show(3);
        Assert.True(popUp.Object.ActiveSelf);
        Assert.Equal("+3", popUp.amountLabel.Text);
        Assert.Equal("+3", popUp.amountShadow.Text);

        // The checkpoints add up from Show: scale 0 at 0.5 s, the 1.2 overshoot at 0.8 s, and full
        // size at 0.95 s. It is still active at 1.23 s, and three more frames of 1/60 s reach 1.28
        // s, past the end at 1.25 s.
        runner.Seconds(0.5f);
        Assert.Equal(0f, popUp.Transform.LocalScale.X, 3);
        runner.Seconds(0.3f);
        Assert.Equal(1.2f, popUp.Transform.LocalScale.X, 3);
        runner.Seconds(0.15f);
        Assert.Equal(1f, popUp.Transform.LocalScale.X, 3);
        runner.Seconds(0.28f);
        Assert.True(popUp.Object.ActiveSelf);
        runner.Frames(3);
        Assert.False(popUp.Object.ActiveSelf);
    }

    [Fact]
    public void A_second_victim_within_the_pop_up_is_not_shown_and_a_later_one_is()
    {
        var (runner, popUp) = Build();
        popUp.Show(1);
        runner.Seconds(1f);
        // Falls 1 s into the 1.25 s pop-up, so it is dropped and not queued: the text stays "+1",
        // and the pop-up still hides on time.
        popUp.Show(4);
        Assert.Equal("+1", popUp.amountLabel.Text);
        runner.Seconds(0.3f);
        Assert.False(popUp.Object.ActiveSelf);

        popUp.Show(4);
        Assert.Equal("+4", popUp.amountLabel.Text);
        Assert.Equal(0f, popUp.Transform.LocalScale.X);
    }
}
