using Ringout.Engine.Ui;

namespace Ringout.Desktop.Tests;

/// <summary>Name labels over characters split their text the way the user interface does.</summary>
public class LabelTextTests
{
    [Theory]
    [InlineData("Bob", "Bob")]
    [InlineData("<sprite name=\"FR\">Marcel", "[FR]|Marcel")]
    [InlineData("<sprite name=\"DE\"> Hans", "[DE]| Hans")]
    [InlineData("Ann <sprite name=IT>", "Ann |[IT]")]
    [InlineData("<sprite name=\"US\"><sprite name=\"CA\">", "[US]|[CA]")]
    [InlineData("<sprite>Odd", "<sprite>Odd")]
    public void A_label_splits_into_text_and_sprites(string text, string expected)
    {
        var runs = TextRun.Split(text).Select(r => r.IsSprite ? $"[{r.Value}]" : r.Value);
        Assert.Equal(expected, string.Join("|", runs));
    }
}
