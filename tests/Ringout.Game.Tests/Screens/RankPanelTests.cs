/*
 * Runs the rank panel in a headless scene and checks which star, number and animation state it
 * shows for a previous and a current rank and level. Tests build a Panel, which owns its own
 * ScreensRig, then call ShowFor or drive the effects animator directly. ShowFor sets up the
 * starting picture at once, while effects and star movement need frames stepped through
 * Rig.Runner. Assertions before the first step therefore check the starting picture, and later
 * ones the outcome.
 */
using System.Numerics;
using Ringout.Engine.Animation;
using Ringout.Game.Content;
using Ringout.Game.Flow;
using Ringout.Game.Screens;

namespace Ringout.Game.Tests.Screens;

public class RankPanelTests
{
    private sealed class Panel
    {
        public readonly ScreensRig Rig;
        public RankInfoPanel Info = null!;

        /// <param name="afterLoad">Builds the panel into the running scene instead of with it.</param>
        public Panel(bool afterLoad = false)
        {
            // The callback runs inside the ScreensRig constructor, before Rig is assigned, so it
            // has to use the scene it is handed. With afterLoad it does nothing, and the next line
            // builds into the loaded scene instead.
            Rig = new ScreensRig((scene, _) => { if (!afterLoad) Info = Build(scene); });
            if (afterLoad) Info = Build(Rig.Scene);
            Rig.Runner.Frames(1);
        }

        private static RankInfoPanel Build(Engine.Scenes.Scene scene) =>
            RankPanelLayout.Build(new UiKit(scene), scene.FindObject("Canvas")!.Transform, new Vector2(0.5f), Vector2.Zero, ScreensRig.Ranks);

        public RanksStarsAnimator Effects => Info.starsAnimators;
        /// <summary>
        /// Matches the name exactly and throws when no star carries it, so only names from
        /// ScreensRig.Ranks can be asked for.
        /// </summary>
        public RankStar Star(string rank) => Info.stars.First(s => s.rankName == rank);
        public string Level(string rank) => Star(rank).rankLevel!.rankLevel.textElements[0].Text;
        /// <summary>
        /// Reads the scale of the label's parent, which is 1 for the star on show and 0 for a star
        /// that is hidden.
        /// </summary>
        public float Scale(string rank) => Star(rank).rankLevel!.Transform.Parent!.LocalScale.X;
        public string? PanelState => Info.GetComponent<AnimationController>()!.CurrentState;
        public string? EffectsState => Effects.GetComponent<AnimationController>()!.CurrentState;

        /// <summary>Puts a number on a star that no step of a display writes, so that any write shows.</summary>
        public void Mark(string rank) => Star(rank).rankLevel!.rankLevel.SetText("7");
    }

    /// <summary>
    /// A previous level of "0" counts as no change even though the current level is "2", and so
    /// does an equal level with an empty previous rank ("3" to "3").
    /// </summary>
    [Theory]
    [InlineData("", "0", "Brawler", "2")]
    [InlineData("Brawler", "0", "Brawler", "2")]
    [InlineData("Brawler", "2", "Brawler", "2")]
    [InlineData("", "3", "Brawler", "3")]
    public void Without_a_change_the_current_star_shows_its_level_at_once_with_no_effect(string previousRank, string previousLevel, string rank, string level)
    {
        var panel = new Panel();
        panel.Info.ShowFor(previousRank, previousLevel, rank, level);

        Assert.Equal(level, panel.Level(rank));
        Assert.Equal("Brawler", panel.PanelState);
        Assert.Equal(1f, panel.Scale("Brawler"));
        Assert.Equal(0f, panel.Scale("Rookie"));
        Assert.False(panel.Effects.Object.ActiveSelf);
        // Lets two seconds pass so that a late animation step overwriting the number would be
        // caught.
        panel.Rig.Runner.Seconds(2);
        Assert.Equal(level, panel.Level(rank));
    }

    [Theory]
    [InlineData("Brawler", "1", "Brawler", "1")]
    [InlineData("Rookie", "3", "Brawler", "1")]
    public void A_panel_built_into_the_running_scene_shows_the_rank_as_well(string previousRank, string previousLevel, string rank, string level)
    {
        var panel = new Panel(afterLoad: true);
        panel.Info.ShowFor(previousRank, previousLevel, rank, level);

        // Without a rank change the state is the rank alone, "Brawler"; with one it is both names
        // joined, "RookieBrawler". Either is accepted because the two cases end differently.
        Assert.True(panel.Rig.Runner.Until(() => panel.PanelState == previousRank + rank || panel.PanelState == rank, 3f));
        panel.Rig.Runner.Seconds(1f);
        Assert.Equal(1f, panel.Scale(rank), 3);
        Assert.Equal(level, panel.Level(rank));
    }

    /// <summary>
    /// An empty previous rank behaves here like the current one: going from "2" to "3" plays the
    /// level effect in both cases.
    /// </summary>
    [Theory]
    [InlineData("Rookie")]
    [InlineData("")]
    public void A_new_level_shows_the_old_number_until_the_label_animation_swaps_in_the_new_one(string previousRank)
    {
        var panel = new Panel();
        panel.Mark("Brawler");
        panel.Info.ShowFor(previousRank, "2", "Rookie", "3");

        Assert.Equal("Rookie", panel.PanelState);
        Assert.Equal("2", panel.Level("Rookie"));
        Assert.True(panel.Effects.Object.ActiveSelf);
        // The new number waits in pendingLevel while the label still reads "2"; the animation puts
        // it on the label later.
        Assert.Equal("3", panel.Star("Rookie").rankLevel!.pendingLevel);
        panel.Rig.Runner.Frames(1);
        Assert.Equal("RankLevelChanged", panel.EffectsState);

        // Until stops once the label reads "3", and no further frame runs before the next asserts,
        // so hiding the effects and clearing the callback must be done by that same moment.
        Assert.True(panel.Rig.Runner.Until(() => panel.Level("Rookie") == "3", 3f));
        Assert.False(panel.Effects.Object.ActiveSelf);
        Assert.Null(panel.Effects.onEffectsFinished);
        Assert.Equal("7", panel.Level("Brawler"));
    }

    [Fact]
    public void A_new_rank_shows_the_old_star_at_one_then_moves_to_the_new_star()
    {
        var panel = new Panel();
        panel.Info.ShowFor("Rookie", "3", "Brawler", "1");

        // The star being left reads "1" although the previous level passed in was "3".
        Assert.Equal("1", panel.Level("Rookie"));
        Assert.Equal("Rookie", panel.PanelState);
        Assert.Equal(1f, panel.Scale("Rookie"));
        Assert.True(panel.Effects.Object.ActiveSelf);

        // The effects play first, with the panel still on the old star. Once they hide, the new
        // star has its number, and the extra second lets the move bring Brawler to scale 1 and
        // Rookie to 0.
        Assert.True(panel.Rig.Runner.Until(() => !panel.Effects.Object.ActiveSelf, 3f));
        Assert.Equal("1", panel.Level("Brawler"));
        panel.Rig.Runner.Seconds(1);
        Assert.Equal("RookieBrawler", panel.PanelState);
        Assert.Equal(1f, panel.Scale("Brawler"));
        Assert.Equal(0f, panel.Scale("Rookie"));
    }

    /// <summary>
    /// The first star is Rookie, the first entry of ScreensRig.Ranks, so level "4" of the unknown
    /// rank lands there.
    /// </summary>
    [Fact]
    public void A_rank_that_no_star_carries_falls_back_to_the_first_star()
    {
        var panel = new Panel();
        panel.Info.ShowFor("", "0", "Undefined", "4");
        Assert.Equal("4", panel.Level("Rookie"));
    }

    [Fact]
    public void A_previous_rank_that_no_star_carries_takes_the_first_star_as_the_one_left()
    {
        var panel = new Panel();
        // With "7" on every star, a star that still reads "7" later has not been given a level.
        foreach (var rank in ScreensRig.Ranks) panel.Mark(rank);

        panel.Info.ShowFor("Champion", "3", "Bouncer", "2");

        Assert.Equal("1", panel.Level("Rookie"));
        Assert.Equal("7", panel.Level("Brawler"));
        // The target star keeps its mark until the effects end, and only then reads "2". Brawler
        // takes no part and keeps "7" throughout.
        Assert.Equal("7", panel.Level("Bouncer"));
        panel.Rig.Runner.Frames(1);
        Assert.Equal("RankChanged", panel.EffectsState);

        Assert.True(panel.Rig.Runner.Until(() => !panel.Effects.Object.ActiveSelf, 3f));
        Assert.Equal("2", panel.Level("Bouncer"));
        Assert.Equal("1", panel.Level("Rookie"));
        Assert.Equal("7", panel.Level("Brawler"));
    }

    [Fact]
    public void Effects_finished_without_a_callback_only_hides_the_effects()
    {
        var panel = new Panel();
        // Switched on by hand first, so the assert below can only pass if EffectsFinished hides
        // it. No effect was started, so there is no callback to call.
        panel.Effects.Object.SetActive(true);
        panel.Effects.EffectsFinished();
        Assert.False(panel.Effects.Object.ActiveSelf);
    }

    [Fact]
    public void A_second_effect_replaces_the_first_ones_callback()
    {
        var panel = new Panel();
        var calls = new List<string>();
        // The animator keeps one callback, not a list: starting the second effect drops "first",
        // and finishing calls "second" alone. EffectsFinished is called directly, so no frames are
        // needed.
        panel.Effects.ShowRankChangeEffects(() => calls.Add("first"));
        panel.Effects.ShowRankLevelChangeEffects(() => calls.Add("second"));
        panel.Effects.EffectsFinished();
        Assert.Equal(["second"], calls);
    }
}
