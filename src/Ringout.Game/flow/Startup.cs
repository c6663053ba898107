using Ringout.Engine.Loop;
using Ringout.Engine.Scenes;

namespace Ringout.Game.Flow;

/// <summary>The game's entry: quiets the log and hands over to the level the player is to play.</summary>
public sealed class Startup : Component
{
    public LevelSelector selector = null!;

    protected override void Awake() => Log.Enabled = false;

    protected override void Start() => selector.LoadCurrentLevel();
}
