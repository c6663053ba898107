using System.Numerics;
using Ringout.Engine.Scenes;

namespace Ringout.Game.Arena;

/// <summary>A place where a character may be put into the level.</summary>
public sealed class SpawnPoint : Component
{
    public Vector3 position => Transform.Position;
}
