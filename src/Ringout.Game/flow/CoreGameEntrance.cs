/*
 * Prepares the player's name and the bots, plays the countdown, and starts the game loop when the
 * countdown screen closes.
 */
using Ringout.Engine.Scenes;
using Ringout.Game.Bots;
using Ringout.Game.Player;
using Ringout.Game.Screens;

namespace Ringout.Game.Flow;

/// <summary>Starts the fight once the player presses Play: names, bots, then the countdown.</summary>
public sealed class CoreGameEntrance : Component
{
    public TutorialScreen tutorialScreen = null!;
    public CoreGameLoop gameLoop = null!;
    public UserCharacter userCharacter = null!;
    public BotsSpawner botsSpawner = null!;

    public void RunCoreGame()
    {
        userCharacter.ShowName(true);
        botsSpawner.SpawnBots();
        // Subscribed before opening, so the close cannot be missed.
        tutorialScreen.OnClosed += HandleCountdownClosed;
        tutorialScreen.Open();
        tutorialScreen.StartAnimation();
    }

    private void HandleCountdownClosed()
    {
        // Run adds fall handlers on each call, so a leftover subscription would handle falls
        // twice.
        tutorialScreen.OnClosed -= HandleCountdownClosed;
        gameLoop.Run();
    }
}
