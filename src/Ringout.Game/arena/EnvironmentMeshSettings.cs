using Ringout.Engine.Rendering;

namespace Ringout.Game.Arena;

/// <summary>The slots of one renderer that change with the environment.</summary>
public sealed class EnvironmentMeshSettings
{
    public MeshRenderer? meshRenderer;
    public EnvironmentMaterialSettings[] skyEnvironment = [];
    /// <summary>Used for every environment other than "sky".</summary>
    public EnvironmentMaterialSettings[] waterEnvironment = [];
}
