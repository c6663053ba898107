using Ringout.Engine.Rendering;
using Ringout.Engine.Scenes;

namespace Ringout.Game.Flow;

/// <summary>A level scene's static configuration: the character colours of both environments and the rank ladder.</summary>
public sealed class Config : Component
{
    public const string UndefinedRank = "Undefined";

    public Material[] characterColors = Array.Empty<Material>();
    public Material[] characterSkyColors = Array.Empty<Material>();
    public Rank[] ranks = Array.Empty<Rank>();

    public int characterColorsTotal => characterColors.Length;

    public Rank? FindRankFor(int victories)
    {
        foreach (var rank in ranks)
            if (rank.LevelOf(victories) > 0) return rank;
        return null;
    }

    /// <summary>The level within the count's rank, from 1; 0 for a count outside the ladder.</summary>
    public int GetRankLevel(int victories) => FindRankFor(victories)?.LevelOf(victories) ?? 0;

    public string GetRankName(int victories)
    {
        var name = FindRankFor(victories)?.name;
        return string.IsNullOrEmpty(name) ? UndefinedRank : name;
    }

    public Material GetCharacterColorAt(int index, string environment) =>
        environment == Environments.Sky ? characterSkyColors[index] : characterColors[index];
}
