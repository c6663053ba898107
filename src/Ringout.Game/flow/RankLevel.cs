namespace Ringout.Game.Flow;

/// <summary>A level within a rank: the victory counts it covers, both ends included.</summary>
public sealed class RankLevel
{
    public int minVictories;
    public int maxVictories = int.MaxValue;

    public bool Holds(int victories) => minVictories <= victories && victories <= maxVictories;
}
