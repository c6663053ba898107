namespace Ringout.Desktop.Tests.EndToEnd;

/// <summary>
/// The game in its window, judged by its screenshots. Places are pixels from the top left of the 540 x 960
/// window, where the screens are drawn at half their 1080 x 1920 layout size.
/// </summary>
[Collection(GameWindowCollection.Name)]
public class WindowTests
{
    private const uint PlayGreen = 0x3DCB5AFF;
    private const uint CountdownThree = 0xFF5A5FFF;
    private const uint CountdownTwo = 0xFFB23FFF;

    /// <summary>The Play button's face left of its caption.</summary>
    private static readonly Area PlayFace = new(120, 760, 60, 70);

    /// <summary>Where the countdown's numbers pop in, in the upper middle.</summary>
    private static readonly Area Countdown = new(150, 130, 240, 320);

    /// <summary>The plain dark part of each counter's pill, beside its number, and the number itself.</summary>
    private static readonly Area KnockoutsPill = new(40, 75, 25, 20);
    private static readonly Area KnockoutsNumber = new(75, 62, 40, 46);
    private static readonly Area StandingPill = new(382, 75, 25, 20);
    private static readonly Area StandingNumber = new(410, 62, 70, 46);

    private readonly record struct Area(int Left, int Top, int Width, int Height);

    [XvfbFact]
    public void The_game_opens_its_portrait_window_on_the_home_screen()
    {
        var image = RunGame(frames: [60], clicks: null)[0];

        Assert.Equal((540, 960), (image.Width, image.Height));
        // A lit scene shades its surfaces; a flat background has a handful of colours.
        Assert.True(image.Pixels.Distinct().Count() >= 32, "the window shows no lit scene");
        Assert.True(ShareNear(image, PlayFace, PlayGreen) > 0.95, "no green Play button at the bottom");
        // Over the water in the top left corner nothing is drawn, so nothing there is as dark as a text shadow.
        Assert.Equal(0, CountWhere(image, new Area(0, 0, 120, 24), IsDark));
    }

    [XvfbFact]
    public void Pressing_Play_runs_the_countdown_and_then_the_fight_with_its_counters()
    {
        // Play is pressed at frame 20 and let go at 21; the countdown lasts three seconds, 180 frames at 60 a second.
        var shots = RunGame(frames: [45, 250], clicks: "20:270,165");
        var (countdown, fight) = (shots[0], shots[1]);

        Assert.True(ShareNear(countdown, PlayFace, PlayGreen) < 0.5, "the Play button is still up");
        int digit = CountWhere(countdown, Countdown, p => Near(p, CountdownThree) || Near(p, CountdownTwo));
        Assert.True(digit > 400, $"no countdown number in the middle ({digit} pixels of its colour)");

        foreach (var (pill, number, name) in new[] { (KnockoutsPill, KnockoutsNumber, "knock-outs"), (StandingPill, StandingNumber, "standing") })
        {
            Assert.True(CountWhere(fight, pill, p => !IsShaded(p)) == 0, $"no dark {name} counter at the top");
            Assert.True(CountWhere(fight, number, IsWhite) > 30, $"no number in the {name} counter");
        }
    }

    /// <summary>Runs the game in a fresh data folder and returns the screenshots of the given frames, in order.</summary>
    private static PngImage[] RunGame(int[] frames, string? clicks)
    {
        var folder = TempFolder.Create();
        var shot = Path.Combine(folder, "shot.png");
        var environment = new Dictionary<string, string>
        {
            ["RINGOUT_DATA_DIR"] = Path.Combine(folder, "data"),
            ["RINGOUT_SCREENSHOT"] = shot,
            ["RINGOUT_SCREENSHOT_FRAME"] = string.Join(',', frames),
        };
        if (clicks is not null) environment["RINGOUT_CLICKS"] = clicks;

        var outcome = GameProcess.Run(environment);

        Assert.True(outcome.ExitCode == 0, $"exit code {outcome.ExitCode}: {outcome.Output}");
        return frames.Length == 1
            ? [PngImage.Read(shot)]
            : frames.Select(frame => PngImage.Read(Path.Combine(folder, $"shot-{frame:D4}.png"))).ToArray();
    }

    private static double ShareNear(PngImage image, Area area, uint colour) =>
        CountWhere(image, area, p => Near(p, colour)) / (double)(area.Width * area.Height);

    private static int CountWhere(PngImage image, Area area, Func<uint, bool> test)
    {
        int count = 0;
        for (int y = area.Top; y < area.Top + area.Height; y++)
            for (int x = area.Left; x < area.Left + area.Width; x++)
                if (test(image.At(x, y))) count++;
        return count;
    }

    private static (int R, int G, int B) Channels(uint p) => ((int)(p >> 24), (int)(p >> 16) & 0xFF, (int)(p >> 8) & 0xFF);

    private static bool Near(uint p, uint colour, int tolerance = 12)
    {
        var (r, g, b) = Channels(p);
        var (cr, cg, cb) = Channels(colour);
        return Math.Abs(r - cr) <= tolerance && Math.Abs(g - cg) <= tolerance && Math.Abs(b - cb) <= tolerance;
    }

    private static bool IsWhite(uint p) => Channels(p) is var (r, g, b) && Math.Min(r, Math.Min(g, b)) > 230;

    private static bool IsDark(uint p) => Channels(p) is var (r, g, b) && Math.Max(r, Math.Max(g, b)) < 100;

    /// <summary>Under the counters' half-opaque ink even a white surface keeps no channel above 150.</summary>
    private static bool IsShaded(uint p) => Channels(p) is var (r, g, b) && Math.Max(r, Math.Max(g, b)) <= 150;
}
