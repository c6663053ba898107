using Ringout.Engine.Rendering;

namespace Ringout.Game.Arena;

/// <summary>One material put into one slot of a renderer's material list.</summary>
public sealed class EnvironmentMaterialSettings
{
    /// <summary>Slot in the renderer's material list; 0 is the first.</summary>
    public int materialIndex;
    public Material? material;
}
