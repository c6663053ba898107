using Ringout.Engine.Scenes;
using Ringout.Engine.Ui;

namespace Ringout.Game.Screens;

/// <summary>On displays taller than 1:2 the layout leans toward matching the reference height,
/// so the screens do not spread out over the extra height.</summary>
public sealed class GuiFitter : Component
{
    private const float TallDisplayMatch = 0.6f;

    protected override void Awake()
    {
        var display = Loop.ScreenSize;
        float ratio = display.X / display.Y;
        if (ratio < 0.5f && GetComponent<CanvasScaler>() is { } scaler) scaler.MatchWidthOrHeight = TallDisplayMatch;
    }
}
