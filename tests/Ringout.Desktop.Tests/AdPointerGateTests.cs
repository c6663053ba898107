namespace Ringout.Desktop.Tests;

public class AdPointerGateTests
{
    /// <summary>Each frame is "held,ad" as the host sees it: 1 for held or showing, 0 for not.</summary>
    [Theory]
    [InlineData("10 10 00 10", "1101")]  // no ad: the pointer passes through
    [InlineData("11 11 10 00", "0000")]  // a press on the ad's close button, held after it closes, then let go
    [InlineData("11 10 00 10", "0001")]  // the next press after the ad reaches the game
    [InlineData("10 11 10 00", "1000")]  // a drag under an ad that opens is let go and stays so until released
    [InlineData("01 01 10", "001")]      // an ad closed without a press leaves the next press alone
    public void The_game_sees_no_press_that_an_ad_took(string frames, string expectedHeld)
    {
        var gate = new AdPointerGate();
        var seen = frames.Split(' ').Select(f => gate.GameSeesHeld(f[0] == '1', f[1] == '1') ? '1' : '0');
        Assert.Equal(expectedHeld, string.Concat(seen));
    }
}
