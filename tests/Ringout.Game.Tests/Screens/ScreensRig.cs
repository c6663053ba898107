/*
 * Builds a game loop with one loaded scene for the screen tests and gives them ways to step and
 * tap it. The constructor isolates the services, registers a scene builder and loads it at once,
 * and the builder fills the Scene, Config, Profile and Screens properties. No frame has run when
 * the constructor returns, so callers step Runner themselves before they rely on startup.
 */
using System.Numerics;
using Ringout.Engine.Loop;
using Ringout.Engine.Physics;
using Ringout.Engine.Scenes;
using Ringout.Engine.Storage;
using Ringout.Engine.Ui;
using Ringout.Game.Content;
using Ringout.Game.Flow;
using Ringout.Game.Player;

namespace Ringout.Game.Tests.Screens;

/// <summary>A loop running a scene that holds the screens, the game's config and a profile, on a 540 x 960 display.</summary>
internal sealed class ScreensRig
{
    public static readonly string[] Ranks = ["Rookie", "Brawler", "Bouncer"];

    public ScreensRig(Action<Scene, LevelScreens>? wire = null, Vector2? display = null)
    {
        var folder = GameWorld.TempFolder();
        // Comes before the loop and scene are created, so that whatever they build meets the fresh
        // services and no leftover instances.
        ServiceStandIns.Isolate(folder);
        // The fixed seed gives the same random sequence on every run.
        Loop = new GameLoop(new PreferencesStore(folder), new EngineRandom(1)) { ScreenSize = display ?? new Vector2(540, 960) };
        Loop.Scenes.Register("screens", scene =>
        {
            Scene = scene;
            var flow = scene.CreateObject("Flow");
            Config = flow.AddComponent<Config>();
            // The config must be filled before the screens are built from it.
            ConfigContent.Fill(Config);
            Profile = flow.AddComponent<Profile>();
            Profile.config = Config;
            Screens = ScreensBuilder.Build(scene, Config);
            Screens.Home.profile = Profile;
            Screens.Continue.confetti = scene.CreateObject("Confetti");
            Screens.Continue.confetti.SetActive(false);
            // Runs last in the build, when the screens and profile exist, but still inside the
            // constructor, so a callback must use its arguments and not the rig variable.
            wire?.Invoke(scene, Screens);
        });
        Loop.LoadNow("screens");
        Runner = new HeadlessRunner(Loop);
    }

    public GameLoop Loop { get; }
    public HeadlessRunner Runner { get; }
    /// <summary>
    /// Assigned by the scene builder during LoadNow, so it is set once the constructor has
    /// returned.
    /// </summary>
    public Scene Scene { get; private set; } = null!;
    public LevelScreens Screens { get; private set; } = null!;
    public Config Config { get; private set; } = null!;
    public Profile Profile { get; private set; } = null!;

    /// <summary>Presses and releases the pointer on the middle of a button, one frame each.</summary>
    public void Tap(UiButton button) => Tap(button.GetComponent<RectTransform>()!.ScreenRect.Center);

    public void Tap(Vector2 screenPoint)
    {
        // Press and release each get a frame of their own so that the loop sees both; a tap
        // therefore advances time by two frames.
        Loop.Pointer.Feed(screenPoint, true);
        Runner.Frames(1);
        Loop.Pointer.Feed(screenPoint, false);
        Runner.Frames(1);
    }

    /// <summary>Gives the continue screen a player character, standing on a floor.</summary>
    public static void WithPlayer(Scene scene, LevelScreens screens)
    {
        var floor = scene.CreateObject("Floor");
        floor.Layer = Layers.Index("Arena");
        // A box one unit high centred at -0.5 has its top at 0, the height at which the character
        // is created.
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(20, 1, 20);
        var camera = scene.CreateObject("Main Camera").Transform;
        var touch = scene.CreateObject("Touch").AddComponent<TouchHandler>();
        screens.Continue.userCharacter = PlayerCharacter.Create(scene, Vector3.Zero, camera, touch);
    }

    /// <summary>
    /// Needs a character on the continue screen, as WithPlayer provides. The count is only ever
    /// raised: with 5 victims already counted, asking for 3 changes nothing.
    /// </summary>
    public void SetVictims(int victims)
    {
        var user = Screens.Continue.userCharacter;
        while (user.victimsTotal < victims) user.IncreaseVictims(1);
    }
}
