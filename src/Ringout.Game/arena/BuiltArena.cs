using Ringout.Engine.Rendering;
using Ringout.Engine.Scenes;

namespace Ringout.Game.Arena;

/// <summary>What the rest of a level scene needs from its arena once it is built.</summary>
public sealed record BuiltArena(
    Arena Arena,
    IReadOnlyList<SpawnPoint> SpawnPoints,
    IReadOnlyList<Transform> PlayerStartPoints,
    int BotCount,
    Camera Camera,
    Light Light,
    LevelLayout Layout);
