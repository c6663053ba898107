using System.Diagnostics;

namespace Ringout.Desktop.Tests.EndToEnd;

/// <summary>Runs the built game under xvfb-run with environment switches and waits for it to end.</summary>
public static class GameProcess
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    /// <summary>The virtual display's arguments: one screen, with the server's default extensions.</summary>
    public const string DefaultServer = "-screen 0 1024x768x24";

    public static string? XvfbRun { get; } = FindOnPath("xvfb-run");

    public sealed record Outcome(int ExitCode, string Output);

    /// <param name="gameFolder">Where the built game lies; the test's own folder when null.</param>
    /// <param name="server">Arguments for the virtual X server, for example to leave an extension out.</param>
    /// <param name="workingDirectory">The folder the game starts in; the test's own when null.</param>
    public static Outcome Run(IReadOnlyDictionary<string, string> environment, string? gameFolder = null,
        string server = DefaultServer, string? workingDirectory = null)
    {
        var game = Path.Combine(gameFolder ?? AppContext.BaseDirectory, "Ringout.Desktop.dll");
        var start = new ProcessStartInfo(XvfbRun!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = workingDirectory ?? "",
        };
        // An authority file of our own: xvfb-run's own temporary folder can fail its clean-up on a busy machine,
        // and it then exits 5 in place of the game's status.
        var authority = Path.Combine(Path.GetTempPath(), $"ringout-xauth-{Guid.NewGuid():N}");
        foreach (var argument in new[] { "-a", "-f", authority, "-s", server, "dotnet", game }) start.ArgumentList.Add(argument);
        foreach (var (name, value) in environment) start.Environment[name] = value;

        try
        {
            using var process = Process.Start(start)!;
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(Timeout))
            {
                process.Kill(entireProcessTree: true);
                process.WaitForExit();
                throw new TimeoutException($"The game did not exit within {Timeout.TotalSeconds} s.");
            }
            return new Outcome(process.ExitCode, output.Result + errors.Result);
        }
        finally
        {
            File.Delete(authority);
        }
    }

    private static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Select(folder => Path.Combine(folder, program))
        .FirstOrDefault(File.Exists);
}
