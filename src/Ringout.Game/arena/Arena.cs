using Ringout.Engine.Loop;
using Ringout.Engine.Scenes;
using Ringout.Game.Flow;

namespace Ringout.Game.Arena;

/// <summary>Dresses the arena for the stored environment once, before the first frame:
/// the water or the fog is shown, and the environment's materials go onto the arena's meshes.</summary>
public sealed class Arena : Component
{
    public Profile? profile;
    public SceneObject? water;
    public SceneObject? fog;
    public EnvironmentMeshSettings[] meshSettings = [];

    protected override void Start()
    {
        bool sky = Environments.IsSky(profile?.activeEnvironment);
        water?.SetActive(!sky);
        fog?.SetActive(sky);
        foreach (var entry in meshSettings) Apply(entry, sky ? entry.skyEnvironment : entry.waterEnvironment);
    }

    private static void Apply(EnvironmentMeshSettings entry, EnvironmentMaterialSettings[] slots)
    {
        if (entry.meshRenderer is null || slots.Length == 0) return;
        var materials = entry.meshRenderer.Materials;
        foreach (var slot in slots)
        {
            // A slot the renderer does not have is skipped rather than growing or breaking its list.
            if (slot.material is null || slot.materialIndex < 0 || slot.materialIndex >= materials.Length)
            {
                Log.Warning($"Arena: slot {slot.materialIndex} of {entry.meshRenderer.Name} does not exist; it has {materials.Length}.");
                continue;
            }
            materials[slot.materialIndex] = slot.material;
        }
        entry.meshRenderer.Materials = materials;
    }
}
