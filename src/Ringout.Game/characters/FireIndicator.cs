using Ringout.Engine.Rendering;
using Ringout.Engine.Scenes;

namespace Ringout.Game.Characters;

/// <summary>The ring under the player that shows the fire-kick charge: the material's "_Arc1" is the angle left
/// undrawn, 360 when empty and 0 when full.</summary>
public sealed class FireIndicator : Component
{
    public const string ArcProperty = "_Arc1";

    private Material? material;

    // The player may fill it during its own creation step, before this one has run.
    private Material Material => material ??= GetComponent<MeshRenderer>()!.Material!;

    protected override void Awake() => _ = Material;

    public void Fill(float value) => Material.SetFloat(ArcProperty, (1f - value) * 360f);
}
