/*
 * Checks how TextRun.Split cuts text into plain runs and sprite runs, by full content for one tag
 * and by run count for the edge cases.
 */
using Ringout.Engine.Ui;

namespace Ringout.Engine.Tests.Ui;

public class TextRunTests
{
    [Fact]
    public void A_sprite_tag_becomes_a_sprite_run_between_the_plain_runs()
    {
        var runs = TextRun.Split("<sprite=\"flags\" index=3> Pierre");
        Assert.Equal([new TextRun("flags", true, 3), new TextRun(" Pierre", false)], runs);
    }

    /// <summary>
    /// The third case gives a, sprite, b, sprite. A tag without an index is not split off.
    /// </summary>
    [Theory]
    [InlineData("Nickname", 1)]
    [InlineData("", 0)]
    [InlineData("a<sprite=\"flags\" index=2>b<sprite=\"flags\" index=7>", 4)]
    [InlineData("<Sprite=\"flags\" INDEX=\"2\"/>Ida", 2)]
    [InlineData("<sprite=\"flags\">Ida", 1)]
    public void Plain_text_stays_one_run_and_empty_text_gives_none(string text, int count) =>
        Assert.Equal(count, TextRun.Split(text).Count);
}
