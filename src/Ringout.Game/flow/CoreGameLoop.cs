using Ringout.Engine.Scenes;
using Ringout.Game.Analytics;
using Ringout.Game.Bots;
using Ringout.Game.Characters;
using Ringout.Game.Player;
using Ringout.Game.Screens;

namespace Ringout.Game.Flow;

/// <summary>Runs the fight: counters, the crown, and deciding when the round is won, lost or offered a revive.</summary>
public sealed class CoreGameLoop : Component
{
    public UserCharacter userCharacter = null!;
    public GamePlayScreen gamePlayScreen = null!;
    public Revival revival = null!;
    public CoreGameExit exit = null!;
    public BotsSpawner botsSpawner = null!;
    public LevelSelector levelSelector = null!;

    public readonly List<BotCharacter> botsInPlay = new();

    protected override void Awake()
    {
        botsInPlay.AddRange(Scene.FindComponents<BotCharacter>());
        exit.OnGuiOpened += gamePlayScreen.Close;
        revival.OnGuiOpened += gamePlayScreen.Close;
    }

    public void Run()
    {
        userCharacter.LetMove();
        userCharacter.OnFallenDown += HandleCharacterFallen;
        foreach (var bot in botsInPlay)
        {
            bot.OnFallenDown += HandleCharacterFallen;
            bot.OnRemovedFromLevel += HandleBotRemoved;
        }
        botsSpawner.LetBotsMove();
        gamePlayScreen.SetVictimsAmount(0);
        gamePlayScreen.SetAliveTotal(botsInPlay.Count + 1);
        gamePlayScreen.Open();
        gamePlayScreen.AnimateFightText();
        AnalyticsTracker.TrackLevelStart(levelSelector.currentLevelNumber, levelSelector.currentLevelName);
    }

    private int AliveAmount => botsInPlay.Count + (userCharacter.alive ? 1 : 0);

    private void HandleCharacterFallen(Character character)
    {
        bool isPlayer = character == userCharacter;
        if (!isPlayer)
        {
            gamePlayScreen.SetVictimsAmount(userCharacter.victimsTotal);
            botsInPlay.Remove((BotCharacter)character);
        }
        character.ShowCrown(false, false);
        gamePlayScreen.SetAliveAmount(AliveAmount);
        UpdateCrowns();

        if (exit.activated || revival.activated) return;
        if (!isPlayer)
        {
            if (botsInPlay.Count == 0) exit.ExitWonGame(userCharacter.victimsTotal);
            return;
        }

        int place = botsInPlay.Count + 1;
        if (!revival.available) exit.ExitLostGame(place, userCharacter.victimsTotal, 1f);
        else revival.ReviveUser(new HandleReviveResult(this, place).Invoke);
    }

    // A bot taken out by a grave leaves the round as a fallen one does, though nobody saw it fall or gets credit.
    private void HandleBotRemoved(Character bot)
    {
        if (botsInPlay.Contains((BotCharacter)bot)) HandleCharacterFallen(bot);
    }

    internal void HandleRevived()
    {
        // The confirmation comes a second after placing: by then the player may have fallen again
        // or the last bot may have fallen, and the round's end stands.
        if (exit.activated || !userCharacter.alive) return;
        userCharacter.LetMove();
        if (botsInPlay.Count == 1) botsInPlay[0].ContinueAfterWin();
        UpdateCrowns();
        gamePlayScreen.SetAliveAmount(AliveAmount);
        gamePlayScreen.Open();
        // The last bots fell while the offer was open: the player comes back as the last one standing.
        if (botsInPlay.Count == 0) exit.ExitWonGame(userCharacter.victimsTotal);
    }

    internal void HandleNotRevived(int place) => exit.ExitLostGame(place, userCharacter.victimsTotal, 1f);

    private void UpdateCrowns()
    {
        var ranking = new List<Character>(botsInPlay);
        if (userCharacter.alive) ranking.Insert(0, userCharacter);
        else userCharacter.ShowCrown(false, false);

        int holder = ranking.FindIndex(c => c.isCrownVisible);
        if (holder > 0)
        {
            var crowned = ranking[holder];
            ranking.RemoveAt(holder);
            ranking.Insert(0, crowned);
        }
        // A stable sort, so equal points keep the holder-first order built above.
        ranking = ranking.OrderByDescending(c => c.pointsTotal).ToList();

        for (int i = 1; i < ranking.Count; i++) ranking[i].ShowCrown(false, false);
        if (ranking.Count >= 2)
        {
            ranking[0].ShowCrown(true, false);
        }
        else if (ranking.Count == 1)
        {
            ranking[0].ShowCrown(true, true);
            ranking[0].SetWinner();
        }
    }
}
