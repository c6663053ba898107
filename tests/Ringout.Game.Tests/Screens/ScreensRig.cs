using System.Numerics;
using Ringout.Engine.Loop;
using Ringout.Engine.Scenes;
using Ringout.Engine.Storage;
using Ringout.Engine.Ui;
using Ringout.Game.Content;
using Ringout.Game.Flow;

namespace Ringout.Game.Tests.Screens;

/// <summary>A loop running a scene that holds only the screens, on a 540 x 960 display.</summary>
internal sealed class ScreensRig
{
    public static readonly string[] Ranks = ["Rookie", "Brawler", "Bouncer"];

    public ScreensRig(Action<Scene, LevelScreens>? wire = null, Vector2? display = null)
    {
        var folder = GameWorld.TempFolder();
        ServiceStandIns.Isolate(folder);
        Loop = new GameLoop(new PreferencesStore(folder), new EngineRandom(1)) { ScreenSize = display ?? new Vector2(540, 960) };
        Loop.Scenes.Register("screens", scene =>
        {
            Scene = scene;
            var config = scene.CreateObject("Config").AddComponent<Config>();
            config.ranks = Ranks.Select(name => new Rank { name = name, levels = [new RankLevel()] }).ToArray();
            Screens = ScreensBuilder.Build(scene, config);
            wire?.Invoke(scene, Screens);
        });
        Loop.LoadNow("screens");
        Runner = new HeadlessRunner(Loop);
    }

    public GameLoop Loop { get; }
    public HeadlessRunner Runner { get; }
    public Scene Scene { get; private set; } = null!;
    public LevelScreens Screens { get; private set; } = null!;

    /// <summary>Presses and releases the pointer on the middle of a button, one frame each.</summary>
    public void Tap(UiButton button) => Tap(button.GetComponent<RectTransform>()!.ScreenRect.Center);

    public void Tap(Vector2 screenPoint)
    {
        Loop.Pointer.Feed(screenPoint, true);
        Runner.Frames(1);
        Loop.Pointer.Feed(screenPoint, false);
        Runner.Frames(1);
    }
}
