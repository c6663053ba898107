using System.Numerics;
using Ringout.Engine.Scenes;
using Ringout.Engine.Ui;
using Ringout.Game.Flow;
using Ringout.Game.Screens;

namespace Ringout.Game.Content;

/// <summary>The screens of a level scene, made by <see cref="ScreensBuilder.Build"/>.</summary>
public sealed record LevelScreens(
    HomeScreen Home,
    GamePlayScreen Play,
    TutorialScreen Tutorial,
    ReviveScreen Revive,
    ContinueScreen Continue,
    EventSystem Events);

/// <summary>
/// Builds the user interface of a level scene: one canvas laid out for 1080 x 1920 portrait, its event
/// system, and the five screens, drawn in this order: play, countdown, home, revive, continue. The name is
/// stored when its editing ends. The caller sets the references to the rest of the scene: the home
/// screen's profile and round entrance, and the continue screen's player character.
/// </summary>
public static class ScreensBuilder
{
    /// <summary>Between matching the reference width and height, so a resized desktop window keeps everything on screen.</summary>
    private const float DefaultMatch = 0.5f;

    /// <summary>Whole pixels the pointer moves before a press counts as a drag.</summary>
    private const int DragThreshold = 10;

    /// <summary>One rank star for each rank of <paramref name="config"/>.</summary>
    public static LevelScreens Build(Scene scene, Config config)
    {
        var rankNames = config.ranks.Select(r => string.IsNullOrEmpty(r.name) ? Config.UndefinedRank : r.name).ToArray();
        var ui = new UiKit(scene);
        var root = scene.CreateObject("Canvas");
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>();
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1080, 1920);
        scaler.MatchWidthOrHeight = DefaultMatch;
        root.AddComponent<GuiFitter>();
        var events = scene.CreateObject("EventSystem").AddComponent<EventSystem>();
        events.DragThreshold = DragThreshold;

        var canvas = root.Transform;
        var play = PlayScreenLayout.Build(ui, canvas);
        var tutorial = TutorialScreenLayout.Build(ui, canvas);
        var home = HomeScreenLayout.Build(ui, canvas, rankNames);
        var revive = ReviveScreenLayout.Build(ui, canvas);
        var results = ContinueScreenLayout.Build(ui, canvas);
        home.playerName.OnEndEdit += _ => home.PlayerNameChanged();
        return new LevelScreens(home, play, tutorial, revive, results, events);
    }
}
