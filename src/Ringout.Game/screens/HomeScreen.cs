using System.Globalization;
using Ringout.Engine.Ui;
using Ringout.Game.Flow;

namespace Ringout.Game.Screens;

/// <summary>The screen before every round: the player's editable name, rank and rank stars, the colour
/// controls and Play. It shows, once, the rank change since it was last prepared.</summary>
public sealed class HomeScreen : GuiScreen
{
    public Profile profile = null!;
    public CoreGameEntrance coreGameEntrance = null!;
    public UiTextField playerName = null!;
    public ShadowedText rankName = null!;
    public RankInfoPanel rankInfoPanel = null!;

    public void Play()
    {
        Close();
        coreGameEntrance.RunCoreGame();
    }

    public void PlayerNameChanged() => profile.playerName = playerName.Text;

    public void SelectNextColor() => profile.playerColor = profile.playerColorInUse + 1;

    public void SelectPreviousColor() => profile.playerColor = profile.playerColorInUse - 1;

    /// <summary>Kept for a control that may call it; it has no effect.</summary>
    public void SelectNextArena() { }

    /// <summary>Kept for a control that may call it; it has no effect.</summary>
    public void IncreaseRank() { }

    public override void Prepare()
    {
        playerName.Text = profile.playerName;
        ShowRank();
    }

    private void ShowRank()
    {
        var rank = profile.rank;
        int level = profile.rankLevel;
        rankName.SetText(rank);
        rankInfoPanel.ShowFor(
            profile.previousRank,
            profile.previousRankLevel.ToString(CultureInfo.InvariantCulture),
            rank,
            level.ToString(CultureInfo.InvariantCulture));
        profile.previousRank = rank;
        profile.previousRankLevel = level;
    }
}
