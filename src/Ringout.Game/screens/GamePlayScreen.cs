using System.Globalization;

namespace Ringout.Game.Screens;

/// <summary>The overlay of the fight: characters knocked off by the player, characters still standing, and the fight text.</summary>
public sealed class GamePlayScreen : GuiScreen
{
    public ShadowedText victimsAmountLabel = null!;
    public ShadowedText aliveAmountLabel = null!;
    public ShadowedText fightText = null!;
    public int aliveTotal;

    public void SetVictimsAmount(int amount) => victimsAmountLabel.SetText(amount.ToString(CultureInfo.InvariantCulture));

    public void SetAliveTotal(int total)
    {
        aliveTotal = total;
        SetAliveAmount(total);
    }

    public void SetAliveAmount(int amount) =>
        aliveAmountLabel.SetText(string.Format(CultureInfo.InvariantCulture, "{0}/{1}", amount, aliveTotal));

    public void AnimateFightText() => PopIn.Play(fightText, HideFightText);

    private void HideFightText() => fightText.Object.SetActive(false);
}
