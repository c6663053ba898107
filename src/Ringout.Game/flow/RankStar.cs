using Ringout.Game.Screens;

namespace Ringout.Game.Flow;

/// <summary>One star of the rank panel: the rank it stands for and the label with its level number.</summary>
public sealed class RankStar
{
    public string rankName = "";
    public RankLevelLabel? rankLevel;
}
