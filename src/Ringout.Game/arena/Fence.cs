using Ringout.Engine.Scenes;
using Ringout.Game.Flow;

namespace Ringout.Game.Arena;

/// <summary>Marks a fence that pushes back the characters that run into it.</summary>
public sealed class Fence : Component
{
    /// <summary>The same for every fence: read from the settings each time.</summary>
    public float pushForce => GameSettings.instance.fencePushForce;
}
