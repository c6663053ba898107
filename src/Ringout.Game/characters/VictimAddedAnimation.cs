using System.Globalization;
using System.Numerics;
using Ringout.Engine.Rendering;
using Ringout.Engine.Scenes;

namespace Ringout.Game.Characters;

/// <summary>The pop-up over a character that shows the points it just gained, then hides itself.</summary>
public sealed class VictimAddedAnimation : Component
{
    public WorldText amountLabel = null!;
    public WorldText amountShadow = null!;

    public void Show(int amount)
    {
        // A pop-up still running keeps its amount; the new one is not shown.
        if (Object.ActiveSelf) return;
        var text = string.Format(CultureInfo.InvariantCulture, "+{0}", amount);
        amountLabel.Text = text;
        amountShadow.Text = text;
        Object.SetActive(true);
        Transform.LocalScale = Vector3.Zero;
        Tweens.Sequence(Object)
            .AppendInterval(0.5f)
            .Append(Tweens.Scale(Transform, new Vector3(1.2f), 0.3f))
            .Append(Tweens.Scale(Transform, Vector3.One, 0.15f))
            .Append(Tweens.Scale(Transform, new Vector3(1.05f), 0.15f))
            .Append(Tweens.Scale(Transform, Vector3.One, 0.15f))
            .OnComplete(HideVictimAdded);
    }

    public void HideVictimAdded() => Object.SetActive(false);
}
