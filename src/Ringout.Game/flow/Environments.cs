namespace Ringout.Game.Flow;

/// <summary>The two arena environments. Only the exact text "sky" means sky; anything else is water.</summary>
public static class Environments
{
    public const string Sky = "sky";
    public const string Water = "water";

    public static bool IsSky(string? environment) => environment == Sky;
}
