/*
 * Pins down how the environment switches for screenshots and scripted clicks are read. HostOptions
 * is given a lookup function instead of the real environment, so no test has to set process
 * variables. The later tests parse click scripts directly and ask for the pointer frame by frame,
 * where frames count from 1.
 */
using System.Numerics;

namespace Ringout.Desktop.Tests;

public class HostOptionsTests
{
    /// <summary>
    /// A name that is not listed yields a default tuple whose Value is null, just as an unset
    /// variable would.
    /// </summary>
    private static HostOptions Read(params (string Name, string Value)[] variables) =>
        HostOptions.FromEnvironment(name => variables.FirstOrDefault(v => v.Name == name).Value);

    [Fact]
    public void Without_switches_the_host_runs_plainly()
    {
        var options = Read();
        Assert.Null(options.ScreenshotPath);
        Assert.Null(options.Clicks);
        Assert.Equal([60], options.ScreenshotFrames);
    }

    [Fact]
    public void A_screenshot_path_is_made_full_and_its_frame_read()
    {
        // A single frame keeps the plain file name; numbers are added only when several frames are
        // asked for.
        var options = Read(("RINGOUT_SCREENSHOT", "shot.png"), ("RINGOUT_SCREENSHOT_FRAME", "12"));
        Assert.Equal(Path.GetFullPath("shot.png"), options.ScreenshotPath);
        Assert.Equal(Path.GetFullPath("shot.png"), options.ScreenshotPathAt(12));
        Assert.Null(options.ScreenshotPathAt(11));
    }

    [Fact]
    public void Several_screenshot_frames_each_name_their_file_and_the_last_ends_the_run()
    {
        // The frames are given out of order and with a space, so the last frame must be the
        // largest, not the last one written.
        var options = Read(("RINGOUT_SCREENSHOT", "run/shot.png"), ("RINGOUT_SCREENSHOT_FRAME", "300, 20"));
        Assert.Equal(Path.GetFullPath("run/shot-0020.png"), options.ScreenshotPathAt(20));
        Assert.Equal(Path.GetFullPath("run/shot-0300.png"), options.ScreenshotPathAt(300));
        Assert.Null(options.ScreenshotPathAt(21));
        Assert.Equal(300, options.LastScreenshotFrame);
    }

    /// <summary>
    /// Beyond plain syntax, a drag must end on a later frame than it starts, and entries may not
    /// overlap. The final case presses on frame 21, which the drag ending on 20 still needs for its
    /// release.
    /// </summary>
    [Theory]
    [InlineData("RINGOUT_SCREENSHOT_FRAME", "0")]
    [InlineData("RINGOUT_SCREENSHOT_FRAME", "soon")]
    [InlineData("RINGOUT_SCREENSHOT_FRAME", "10,,20")]
    [InlineData("RINGOUT_SCREENSHOT", "shot.bmp")]
    [InlineData("RINGOUT_CLICKS", "10:5")]
    [InlineData("RINGOUT_CLICKS", "0:5,5")]
    [InlineData("RINGOUT_CLICKS", "a:5,5")]
    [InlineData("RINGOUT_CLICKS", "10:5,5>10:8,8")]
    [InlineData("RINGOUT_CLICKS", "10:5,5>4:8,8")]
    [InlineData("RINGOUT_CLICKS", "10:5,5>20:8")]
    [InlineData("RINGOUT_CLICKS", "10:5,5>20:8,8>30:1,1")]
    [InlineData("RINGOUT_CLICKS", "10:5,5>20:8,8;15:1,1")]
    [InlineData("RINGOUT_CLICKS", "10:5,5>20:8,8;21:1,1")]
    public void Malformed_switches_are_refused(string name, string value)
    {
        Assert.Throws<FormatException>(() => Read((name, value)));
    }

    /// <summary>
    /// 1e39 is beyond the range of a float, so it counts as infinite. In a script with several
    /// entries the message quotes the bad one, without the space before it.
    /// </summary>
    [Theory]
    [InlineData("300:270,300>400:NaN,NaN", "'300:270,300>400:NaN,NaN'")]
    [InlineData("10:Infinity,5", "'10:Infinity,5'")]
    [InlineData("10:5,5; 20:-Infinity,5", "'20:-Infinity,5'")]
    [InlineData("10:5,1e39", "'10:5,1e39'")]
    public void Click_coordinates_that_are_not_finite_numbers_are_refused_naming_the_entry(string script, string entry)
    {
        var error = Assert.Throws<FormatException>(() => Read(("RINGOUT_CLICKS", script)));
        Assert.Contains(entry, error.Message);
    }

    [Fact]
    public void A_scripted_click_presses_on_its_frame_and_releases_on_the_next()
    {
        var clicks = ClickScript.Parse("3:100,200; 5:10.5,20");
        // Index i holds frame i + 1, so frames[2] is the press on frame 3.
        var frames = Enumerable.Range(1, 6).Select(clicks.PointerAt).ToArray();

        Assert.Equal((Vector2.Zero, false), frames[1]);
        Assert.Equal((new Vector2(100, 200), true), frames[2]);
        // The pointer stays where it was pressed, so press and release hit the same spot.
        Assert.Equal((new Vector2(100, 200), false), frames[3]);
        Assert.Equal((new Vector2(10.5f, 20), true), frames[4]);
        Assert.Equal((new Vector2(10.5f, 20), false), frames[5]);
    }

    [Fact]
    public void A_scripted_drag_moves_in_a_line_from_its_press_to_its_end_and_releases_after()
    {
        // Four frames cover (40, -100), so each moves by (10, -25): frame 3 is at (110, 175) and
        // frame 5 at (130, 125). Release falls on frame 7, leaving 8 free for the next press.
        var clicks = ClickScript.Parse("2:100,200>6:140,100; 8:5,5");
        var frames = Enumerable.Range(1, 9).Select(clicks.PointerAt).ToArray();

        Assert.Equal((Vector2.Zero, false), frames[0]);
        Assert.Equal((new Vector2(100, 200), true), frames[1]);
        Assert.Equal((new Vector2(110, 175), true), frames[2]);
        Assert.Equal((new Vector2(130, 125), true), frames[4]);
        Assert.Equal((new Vector2(140, 100), true), frames[5]);
        Assert.Equal((new Vector2(140, 100), false), frames[6]);
        Assert.Equal((new Vector2(5, 5), true), frames[7]);
        Assert.Equal((new Vector2(5, 5), false), frames[8]);
    }
}
