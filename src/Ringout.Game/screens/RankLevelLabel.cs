using Ringout.Engine.Scenes;

namespace Ringout.Game.Screens;

/// <summary>The level number shown on one star of the rank panel.</summary>
public sealed class RankLevelLabel : Component
{
}
