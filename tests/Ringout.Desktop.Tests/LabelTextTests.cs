/*
 * Checks that TextRun.Split cuts a label into text and sprite runs in their written order, keeping
 * spaces and leaving an incomplete sprite tag as text.
 */
using Ringout.Engine.Ui;

namespace Ringout.Desktop.Tests;

/// <summary>Name labels over characters split their text the way the user interface does.</summary>
public class LabelTextTests
{
    [Theory]
    [InlineData("Bob", "Bob")]
    [InlineData("<sprite=\"flags\" index=3>Marcel", "[flags 3]|Marcel")]
    [InlineData("<sprite=\"flags\" index=2> Hans", "[flags 2]| Hans")]
    [InlineData("Ann <sprite=flags index=7>", "Ann |[flags 7]")]
    [InlineData("<sprite=\"flags\" index=0><sprite=\"flags\" index=4>", "[flags 0]|[flags 4]")]
    [InlineData("<sprite>Odd", "<sprite>Odd")]
    public void A_label_splits_into_text_and_sprites(string text, string expected)
    {
        // Sprites are written as [sheet index] and runs joined by a bar, so one string shows both
        // kinds and borders.
        var runs = TextRun.Split(text).Select(r => r.IsSprite ? $"[{r.Value} {r.SpriteIndex}]" : r.Value);
        Assert.Equal(expected, string.Join("|", runs));
    }
}
