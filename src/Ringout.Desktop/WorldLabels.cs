using System.Numerics;
using Ringout.Engine.Rendering;
using Ringout.Engine.Scenes;
using Ringout.Engine.Ui;

namespace Ringout.Desktop;

/// <summary>Draws each world text centred on its object's projected position, outlined in dark for legibility;
/// inline sprites show as small flag boxes labelled with their name. Nearer labels draw over farther ones, as
/// their characters do.</summary>
internal sealed class WorldLabels
{
    private const float OutlineWidth = 2f;
    private static readonly Raylib_cs.Color Outline = new((byte)10, (byte)12, (byte)20, (byte)255);

    private readonly List<(WorldText Label, Vector3 Screen)> _shown = new();

    public void Draw(Scene scene, CameraMatrices matrices, HostFont font)
    {
        _shown.Clear();
        foreach (var label in scene.FindComponents<WorldText>())
        {
            if (!label.Enabled || label.Text.Length == 0) continue;
            var screen = matrices.WorldToScreen(label.Transform.Position);
            if (screen.Z > matrices.Near) _shown.Add((label, screen));
        }
        _shown.Sort((a, b) => b.Screen.Z.CompareTo(a.Screen.Z));
        foreach (var (label, screen) in _shown)
        {
            // A label grows and shrinks with its object, as a pop-up does.
            float size = label.FontSize * label.Transform.LossyScale.Y;
            if (size < 1f) continue;
            var runs = label.Runs;
            var main = label.Color.ToRaylib();
            var topLeft = new Vector2(screen.X - TextLine.Width(font, runs, size) / 2f, matrices.ScreenSize.Y - screen.Y - size / 2f);
            TextLine.Draw(font, runs, topLeft, size, main, Outline with { A = main.A }, OutlineWidth);
        }
    }
}
