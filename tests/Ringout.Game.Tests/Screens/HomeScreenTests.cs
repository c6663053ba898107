/*
 * Checks the home screen: the name and rank it shows, the rank change animation, the colour
 * arrows, name editing and the play button. Home builds the screen in a ScreensRig and lets a test
 * fill the profile before the first frame, in which the screen prepares itself from it. The rank
 * animation depends on comparing the rank earned by total victories with the one stored when last
 * shown. The play test loads a real level instead, because it needs the countdown screen as well.
 */
using Ringout.Engine.Ui;
using Ringout.Game.Content;
using Ringout.Game.Flow;
using Ringout.Game.Screens;

namespace Ringout.Game.Tests.Screens;

public class HomeScreenTests
{
    /// <summary>The home screen over the game's own colours and rank ladder, prepared on the first frame.</summary>
    private sealed class Home
    {
        public readonly ScreensRig Rig;
        public Profile Profile => Rig.Profile;

        public Home(Action<Profile>? before = null)
        {
            // The callback runs while the rig is being built. Filling the profile after the frame
            // below would be too late, since the screen has read it by then.
            Rig = new ScreensRig((_, screens) => before?.Invoke(screens.Home.profile));
            Rig.Runner.Frames(1);
        }

        public HomeScreen Screen => Rig.Screens.Home;
        public UiButton Button(string name) => Rig.Scene.FindObject(name)!.GetComponent<UiButton>()!;
        public string RankLevelShown(string rank) =>
            Screen.rankInfoPanel.stars.First(s => s.rankName == rank).rankLevel!.rankLevel.textElements[0].Text;
    }

    [Fact]
    public void Preparing_shows_the_stored_name_and_rank_and_stores_the_rank_as_last_shown()
    {
        var home = new Home(p => { p.playerName = "Zoe"; p.victoriesTotal = 3; });

        Assert.Equal("Zoe", home.Screen.playerName.Text);
        Assert.Equal("Rookie", home.Screen.rankName.textElements[0].Text);
        Assert.Equal("2", home.RankLevelShown("Rookie"));
        Assert.False(home.Screen.rankInfoPanel.starsAnimators.Object.ActiveSelf);
        // Preparing also writes the rank back, 3 victories being Rookie level 2, so that the next
        // visit has something to compare with.
        Assert.Equal(("Rookie", 2), (home.Profile.previousRank, home.Profile.previousRankLevel));
    }

    [Fact]
    public void A_level_won_since_the_last_visit_plays_the_level_change_once()
    {
        var home = new Home(p => { p.previousRank = "Rookie"; p.previousRankLevel = 1; p.victoriesTotal = 2; });

        // 2 victories already mean level 2, but the panel starts from the stored level 1 and
        // changes during the animation.
        Assert.Equal("1", home.RankLevelShown("Rookie"));
        Assert.True(home.Screen.rankInfoPanel.starsAnimators.Object.ActiveSelf);
        Assert.True(home.Rig.Runner.Until(() => home.RankLevelShown("Rookie") == "2", 3f));

        // A second home gets the rank the first one stored, with the same victories, so there is
        // no difference left to animate.
        var again = new Home(p => { p.previousRank = home.Profile.previousRank; p.previousRankLevel = home.Profile.previousRankLevel; p.victoriesTotal = 2; });
        Assert.False(again.Screen.rankInfoPanel.starsAnimators.Object.ActiveSelf);
        Assert.Equal("2", again.RankLevelShown("Rookie"));
    }

    [Fact]
    public void A_new_rank_plays_the_rank_change()
    {
        // 6 victories lead from Rookie level 3 to Brawler level 1, so the rank itself changes and
        // not just the level.
        var home = new Home(p => { p.previousRank = "Rookie"; p.previousRankLevel = 3; p.victoriesTotal = 6; });

        Assert.Equal("Brawler", home.Screen.rankName.textElements[0].Text);
        Assert.Equal("1", home.RankLevelShown("Rookie"));
        Assert.True(home.Screen.rankInfoPanel.starsAnimators.Object.ActiveSelf);
        Assert.True(home.Rig.Runner.Until(() => !home.Screen.rankInfoPanel.starsAnimators.Object.ActiveSelf, 3f));
        Assert.Equal(("Brawler", 1), (home.Profile.previousRank, home.Profile.previousRankLevel));
    }

    [Theory]
    [InlineData(0, "PreviousColor", 0)]
    [InlineData(0, "NextColor", 1)]
    [InlineData(7, "NextColor", 7)]
    [InlineData(7, "PreviousColor", 6)]
    // A stored colour outside the list is worn as the first one, and the arrows step from there.
    [InlineData(99, "NextColor", 1)]
    [InlineData(-5, "NextColor", 1)]
    [InlineData(99, "PreviousColor", 99)]
    public void The_colour_arrows_step_the_colour_and_stop_at_the_ends(int start, string button, int expected)
    {
        // Written straight to the preferences, so that values outside the list can be stored too.
        // There are 8 colours, 0 to 7: from 99 the next one is 1, as the step starts at 0, while
        // stepping back from 0 is not possible and leaves 99 stored.
        var home = new Home(p => p.Loop.Preferences.SetInt("COLOR", start));
        Assert.Equal(8, home.Profile.config!.characterColorsTotal);

        home.Rig.Tap(home.Button(button));

        Assert.Equal(expected, home.Profile.playerColor);
    }

    [Theory]
    [InlineData("", 8, "")]
    [InlineData("  Max ", 0, "Nickname  Max ")]
    public void The_name_is_stored_unchanged_when_editing_ends(string typed, int erase, string stored)
    {
        var home = new Home();
        var field = home.Screen.playerName;

        // Editing starts with a tap on the field. The keyboard then erases before it types:
        // erasing 8 characters empties Nickname, and erasing none appends the typed text with its
        // spaces kept.
        home.Rig.Tap(field.GetComponent<Engine.Ui.RectTransform>()!.ScreenRect.Center);
        home.Rig.Loop.Keyboard.Feed(typed, erase, false);
        home.Rig.Runner.Frames(1);
        // Feeds empty input so the text is not typed again in later frames. The profile still
        // holds the old name here, because typing alone stores nothing.
        home.Rig.Loop.Keyboard.Feed("", 0, false);
        Assert.Equal("Nickname", home.Profile.playerName);

        // A tap outside the field ends the editing, and that is what stores the name.
        home.Rig.Tap(new System.Numerics.Vector2(270, 480));

        Assert.Equal(stored, home.Profile.playerName);
    }

    [Fact]
    public void Play_in_a_level_closes_the_home_screen_and_starts_the_countdown()
    {
        var loop = GameWorld.Create();
        loop.LoadNow(GameScenes.LevelNames[0]);
        var run = new Engine.Loop.HeadlessRunner(loop);
        run.Frames(2);
        var scene = loop.ActiveScene;
        var home = scene.FindComponent<HomeScreen>()!;
        var countdown = scene.FindComponent<TutorialScreen>()!;
        var play = scene.FindObject("PlayButton")!.GetComponent<UiButton>()!.GetComponent<Engine.Ui.RectTransform>()!.ScreenRect.Center;

        // Press and release get a frame each, so the button sees a complete tap.
        loop.Pointer.Feed(play, true);
        run.Frames(1);
        loop.Pointer.Feed(play, false);
        run.Frames(1);

        Assert.Equal(0f, home.canvasGroup.Alpha);
        // Besides being invisible, the closed screen must let taps through to what lies beneath
        // it.
        Assert.False(home.canvasGroup.BlocksRaycasts);
        Assert.Equal(1f, countdown.canvasGroup.Alpha);
        Assert.True(countdown.three.Object.ActiveSelf);
    }
}
