namespace Ringout.Game.Flow;

/// <summary>A named rank of the ladder; a level's number is its position in <see cref="levels"/>, from 1.</summary>
public sealed class Rank
{
    public string? name = "rank";
    public RankLevel[]? levels;

    /// <summary>The position, from 1, of the first level holding the count; 0 when none does.</summary>
    public int LevelOf(int victories)
    {
        if (levels is null) return 0;
        for (int i = 0; i < levels.Length; i++)
            if (levels[i].Holds(victories)) return i + 1;
        return 0;
    }
}
