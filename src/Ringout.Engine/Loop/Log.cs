namespace Ringout.Engine.Loop;

/// <summary>The engine's log output, with the switch the game turns off at start-up.</summary>
public static class Log
{
    private static volatile bool _enabled = true;

    public static bool Enabled
    {
        get => _enabled;
        set => _enabled = value;
    }

    /// <summary>Where lines go; standard error unless a host or test redirects it.</summary>
    public static Action<string> Sink { get; set; } = line => Console.Error.WriteLine(line);

    public static void Info(string message) => Write("info", message);
    public static void Warning(string message) => Write("warning", message);
    public static void Error(string message) => Write("error", message);

    /// <summary>A warning the player must see even with the log switched off, such as progress that cannot be saved.</summary>
    public static void Alert(string message) => Sink($"[warning] {message}");

    private static void Write(string level, string message)
    {
        if (_enabled) Sink($"[{level}] {message}");
    }
}
