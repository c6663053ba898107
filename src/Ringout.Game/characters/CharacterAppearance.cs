/*
 * Swaps the materials of the leg and shoe renderers to match the environment, which
 * Character.SetEnvironment passes in. Other slots of a renderer keep what they hold, and an empty
 * renderer array is simply passed over.
 */
using Ringout.Engine.Rendering;
using Ringout.Engine.Scenes;
using Ringout.Game.Flow;

namespace Ringout.Game.Characters;

/// <summary>Dresses legs, shoes and soles for the arena's environment: "sky" or any other (water).</summary>
public sealed class CharacterAppearance : Component
{
    public Material legsWaterMaterial = null!;
    public Material legsSkyMaterial = null!;
    public Material shoesWaterMaterial = null!;
    public Material shoesSkyMaterial = null!;
    public Material soleWaterMaterial = null!;
    public Material soleSkyMaterial = null!;
    public MeshRenderer[] legsRenderers = Array.Empty<MeshRenderer>();
    public MeshRenderer[] shoesRenderers = Array.Empty<MeshRenderer>();

    public void SetEnvironment(string environment)
    {
        bool sky = Environments.IsSky(environment);
        foreach (var renderer in legsRenderers)
        {
            // The changed array is assigned back, so that the swap goes through the renderer's
            // setter.
            var materials = renderer.Materials;
            materials[0] = sky ? legsSkyMaterial : legsWaterMaterial;
            renderer.Materials = materials;
        }
        foreach (var renderer in shoesRenderers)
        {
            var materials = renderer.Materials;
            // Slot 0 is the shoe and slot 1 its sole, so a shoe renderer needs at least two
            // materials.
            materials[0] = sky ? shoesSkyMaterial : shoesWaterMaterial;
            materials[1] = sky ? soleSkyMaterial : soleWaterMaterial;
            renderer.Materials = materials;
        }
    }
}
