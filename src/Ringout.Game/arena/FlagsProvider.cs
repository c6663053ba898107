using Ringout.Engine.Scenes;

namespace Ringout.Game.Arena;

/// <summary>Hands out the country flags shown before the bots' names: first the USA, then developed countries,
/// then any other country, in quotas drawn once per level.</summary>
public sealed class FlagsProvider : Component
{
    public int flagsTotal = 104;
    public int usaFlagIndex;
    public int minPlayersFromUsa = 4;
    public int maxPlayersFromUsa = 6;
    public int[] developedCountriesFlagIndices = [];
    public int minPlayersFromDevelopedCountries = 3;
    public int maxPlayersFromDevelopedCountries = 4;

    private int usaPlayersLeft;
    private int developedPlayersLeft;
    private int[] otherFlagIndices = [];

    protected override void Awake()
    {
        otherFlagIndices = Enumerable.Range(0, Math.Max(0, flagsTotal))
            .Where(i => i != usaFlagIndex && Array.IndexOf(developedCountriesFlagIndices, i) < 0)
            .ToArray();
        usaPlayersLeft = Random.Range(minPlayersFromUsa, maxPlayersFromUsa + 1);
        developedPlayersLeft = Random.Range(minPlayersFromDevelopedCountries, maxPlayersFromDevelopedCountries + 1);
    }

    public int GetNextUnusedFlag()
    {
        if (usaPlayersLeft > 0)
        {
            usaPlayersLeft--;
            return usaFlagIndex;
        }
        // An empty list has no flag to give: its quota passes to the other countries.
        if (developedPlayersLeft > 0 && developedCountriesFlagIndices.Length > 0)
        {
            developedPlayersLeft--;
            return developedCountriesFlagIndices[Random.Range(0, developedCountriesFlagIndices.Length)];
        }
        // With every flag taken by the lists above, the USA flag is the one left to show.
        if (otherFlagIndices.Length == 0) return usaFlagIndex;
        return otherFlagIndices[Random.Range(0, otherFlagIndices.Length)];
    }
}
