using Ringout.Engine.Loop;
using Ringout.Engine.Storage;
using Ringout.Game.Arena;
using Ringout.Game.Flow;

namespace Ringout.Bench;

/// <summary>A real level scene run headless with a seeded generator, entered through the start-up scene as the
/// game enters it, with the player's character left standing.</summary>
public sealed class FightScene : IDisposable
{
    /// <summary>The crowded scene: the bow-tie level grown to hold a hundred characters as closely as its own eleven.</summary>
    public const string Crowd = "Crowd100";
    public const int CrowdCharacters = 100;

    private static readonly string ShippedLevels = LevelFiles.Folder;
    private readonly string _folder;
    private readonly float _kickCooldown, _bottomKickCooldown;
    private readonly bool _adsOff;
    private readonly LevelChoice _levelName;

    private FightScene(string scene, bool kicks, int seed)
    {
        _folder = IsolatedGame.NewFolder();
        var settings = GameSettings.instance;
        _levelName = settings.levelName;
        _kickCooldown = settings.kickCooldown;
        _bottomKickCooldown = settings.bottomKickCooldown;
        _adsOff = settings.adsOff;
        // The ads fetch retries over the network on pool threads; its bytes are the machine's network, not the step.
        settings.adsOff = true;
        if (!kicks) settings.kickCooldown = settings.bottomKickCooldown = 1e6f;
        string level = scene;
        if (scene == Crowd)
        {
            level = "Level14_BOWTIE";
            LevelFiles.Folder = CrowdedLevel.Write(ShippedLevels, level, CrowdCharacters, Path.Combine(_folder, "levels"));
        }
        settings.levelName = Enum.Parse<LevelChoice>(level);

        Loop = IsolatedGame.Create(_folder, seed);
        Run = new HeadlessRunner(Loop);
        Loop.LoadNow(GameScenes.Startup);
        Run.Frames(2);
    }

    public GameLoop Loop { get; }
    public HeadlessRunner Run { get; }
    public CoreGameLoop Round => Loop.ActiveScene.FindComponent<CoreGameLoop>()!;
    public CoreGameExit Exit => Loop.ActiveScene.FindComponent<CoreGameExit>()!;

    /// <summary>A scene past its countdown, every bot shown and moving.</summary>
    public static FightScene Fighting(string scene, bool kicks, int seed = 1)
    {
        var fight = Entered(scene, kicks, seed);
        fight.Run.Seconds(5f);
        return fight;
    }

    /// <summary>A scene whose Play has just been pressed.</summary>
    public static FightScene Entered(string scene, bool kicks, int seed = 1)
    {
        var fight = new FightScene(scene, kicks, seed);
        fight.Loop.ActiveScene.FindComponent<CoreGameEntrance>()!.RunCoreGame();
        return fight;
    }

    public void Dispose()
    {
        var settings = GameSettings.instance;
        settings.levelName = _levelName;
        settings.kickCooldown = _kickCooldown;
        settings.bottomKickCooldown = _bottomKickCooldown;
        settings.adsOff = _adsOff;
        LevelFiles.Folder = ShippedLevels;
        Log.Enabled = true;
        IsolatedGame.Remove(_folder);
    }
}
