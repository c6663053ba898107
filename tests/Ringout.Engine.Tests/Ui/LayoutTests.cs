/*
 * Checks where UI elements end up and how opaque they are drawn, using worked numbers. The
 * fixture's canvas measures 1080 by 1920 units and is shown at half scale, so Rect values are in
 * canvas units and ScreenRect values are half as large. Elements are created with a size and a
 * position, measured by default from the parent's lowest corner to the element's centre.
 */
using System.Numerics;
using Ringout.Engine.Ui;

namespace Ringout.Engine.Tests.Ui;

public class LayoutTests
{
    /// <summary>
    /// Against 1080 by 1920, a 1080 by 960 screen has a width ratio of 1 and a height ratio of 0.5.
    /// A match of 0.5 gives 1^0.5 × 0.5^0.5 = 0.7071, where a plain average would give 0.75.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0f, 0.5f)]
    [InlineData(540, 960, 1f, 0.5f)]
    [InlineData(1080, 960, 0f, 1f)]
    [InlineData(1080, 960, 1f, 0.5f)]
    [InlineData(1080, 960, 0.5f, 0.7071068f)]
    public void Scaler_blends_width_and_height_geometrically(float width, float height, float match, float expected)
    {
        using var ui = new UiFixture();
        var scaler = ui.Canvas.GetComponent<CanvasScaler>()!;
        scaler.MatchWidthOrHeight = match;
        Assert.Equal(expected, scaler.ScaleFactorFor(new Vector2(width, height)), 4);
    }

    [Fact]
    public void Anchors_pivot_and_size_place_an_element_in_its_parent()
    {
        using var ui = new UiFixture();
        var panel = ui.Element("Panel", new Vector2(400, 200), new Vector2(540, 960));
        var child = ui.Element("Child", new Vector2(100, 50), Vector2.Zero, panel.Transform);
        // The panel spans 340 to 740 and 860 to 1060, so this anchor is the point (740, 1060).
        // Moving by -10 puts the child's own far corner at (730, 1050), and subtracting its size
        // gives (630, 1000).
        child.Anchor = new Vector2(1, 1);
        child.Pivot = new Vector2(1, 1);
        child.AnchoredPosition = new Vector2(-10, -10);

        Assert.Equal(new UiRect(340, 860, 400, 200), panel.Rect);
        Assert.Equal(new UiRect(630, 1000, 100, 50), child.Rect);
        Assert.Equal(new UiRect(315, 500, 50, 25), child.ScreenRect);
    }

    [Fact]
    public void Stretched_element_fills_its_parent_less_the_margin()
    {
        using var ui = new UiFixture();
        var full = ui.Element("Full", Vector2.Zero, Vector2.Zero);
        full.Stretch(20);
        // A margin of 20 on both sides takes 40 from each dimension: 1080 - 40 = 1040 and 1920 -
        // 40 = 1880.
        Assert.Equal(new UiRect(20, 20, 1040, 1880), full.Rect);
    }

    [Fact]
    public void Scale_shrinks_an_element_and_its_children_about_the_pivot()
    {
        using var ui = new UiFixture();
        var panel = ui.Element("Panel", new Vector2(400, 200), new Vector2(540, 960));
        var child = ui.Element("Child", new Vector2(100, 100), new Vector2(50, 50), panel.Transform);
        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);

        // The panel's centre stays at pixel (270, 480). Its size is halved by the canvas and again
        // by its own scale, to 100 by 50, so its corner moves to (220, 455), and the child in that
        // corner follows.
        Assert.Equal(new UiRect(220, 455, 100, 50), panel.ScreenRect);
        Assert.Equal(new UiRect(220, 455, 25, 25), child.ScreenRect);
        Assert.Equal(0.25f, child.ScreenScale, 5);
    }

    [Fact]
    public void Reparenting_while_keeping_placement_keeps_the_drawn_rectangle()
    {
        using var ui = new UiFixture();
        var a = ui.Element("A", new Vector2(200, 200), new Vector2(200, 200));
        var b = ui.Element("B", new Vector2(300, 300), new Vector2(700, 1500));
        var item = ui.Element("Item", new Vector2(50, 50), new Vector2(30, 40), a.Transform);
        var before = item.Rect;

        // A's corner is at (100, 100) and B's at (550, 1350). Keeping the old offset of (30, 40)
        // would make the item jump, so the offset has to be worked out anew for B.
        item.SetParent(b, keepPlacement: true);

        Assert.Same(b.Transform, item.Transform.Parent);
        Assert.Equal(before, item.Rect);
    }

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.25f, 0.25f)]
    public void Fill_amount_is_limited_to_zero_to_one(float given, float kept)
    {
        using var ui = new UiFixture();
        var image = ui.Element("Timer", new Vector2(10, 10), Vector2.Zero).Object.AddComponent<UiImage>();
        // The setter limits the value, so reading it back gives the limited number and not the one
        // assigned.
        image.FillAmount = given;
        Assert.Equal(kept, image.FillAmount);
    }

    [Fact]
    public void Nested_groups_multiply_their_opacity()
    {
        using var ui = new UiFixture();
        var outer = ui.Element("Outer", new Vector2(10, 10), Vector2.Zero);
        var inner = ui.Element("Inner", new Vector2(10, 10), Vector2.Zero, outer.Transform);
        outer.Object.AddComponent<CanvasGroup>().Alpha = 0.5f;
        inner.Object.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var image = inner.Object.AddComponent<UiImage>();
        image.Color = new Rendering.Color(1, 1, 1, 0.8f);

        // Both groups and the image's own alpha multiply: 0.5 × 0.5 × 0.8 = 0.2.
        Assert.Equal(0.2f, image.DrawnColor.A, 5);
    }
}
