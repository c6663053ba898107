using System.Numerics;
using Ringout.Engine.Scenes;
using Ringout.Engine.Ui;

namespace Ringout.Game.Screens;

/// <summary>Coloured paper pieces falling over the screen, swaying as they go, while the object is on.</summary>
public sealed class Confetti : Component
{
    private readonly List<(RectTransform Piece, float Speed, float Sway, float Phase)> _pieces = new();

    /// <summary>The pieces, children of this object; they are scattered above the screen whenever it is switched on.</summary>
    public RectTransform[] pieces = [];

    protected override void OnEnable()
    {
        _pieces.Clear();
        var area = GetComponent<RectTransform>()!.Rect;
        foreach (var piece in pieces)
        {
            piece.AnchoredPosition = new Vector2(Random.Range(0f, area.Width), area.Height + Random.Range(20f, area.Height * 0.8f));
            _pieces.Add((piece, Random.Range(260f, 520f), Random.Range(20f, 70f), Random.Range(0f, MathF.Tau)));
        }
    }

    protected override void Update()
    {
        var area = GetComponent<RectTransform>()!.Rect;
        float t = Time.Time;
        foreach (var (piece, speed, sway, phase) in _pieces)
        {
            var at = piece.AnchoredPosition;
            float y = at.Y - speed * Time.DeltaTime;
            if (y < -40f) y += area.Height + 80f;
            float x = at.X + MathF.Cos(t * 2.5f + phase) * sway * Time.DeltaTime;
            piece.AnchoredPosition = new Vector2(x, y);
            float flip = MathF.Abs(MathF.Cos(t * 3f + phase));
            piece.Transform.LocalScale = new Vector3(0.35f + 0.65f * flip, 1f, 1f);
        }
    }
}
