using Ringout.Engine.Ui;

namespace Ringout.Engine.Tests.Ui;

public class TextRunTests
{
    [Fact]
    public void A_sprite_tag_becomes_a_sprite_run_between_the_plain_runs()
    {
        var runs = TextRun.Split("<sprite name=\"FR\"> Pierre");
        Assert.Equal([new TextRun("FR", true), new TextRun(" Pierre", false)], runs);
    }

    [Theory]
    [InlineData("Nickname", 1)]
    [InlineData("", 0)]
    [InlineData("a<sprite name=\"DE\">b<sprite name=\"IT\">", 4)]
    [InlineData("<Sprite name=\"DE\"/>Ida", 2)]
    public void Plain_text_stays_one_run_and_empty_text_gives_none(string text, int count) =>
        Assert.Equal(count, TextRun.Split(text).Count);
}
