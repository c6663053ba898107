using Ringout.Engine.Rendering;
using Ringout.Engine.Scenes;

namespace Ringout.Game.Characters;

/// <summary>The victory confetti: after its first frame it rides along with the main camera, hidden until a
/// win switches it on.</summary>
public sealed class Confetti : Component
{
    public Camera mainCamera = null!;

    protected override void LateUpdate()
    {
        Transform.SetParent(mainCamera.Transform, keepWorldPlacement: true);
        Enabled = false;
        Object.SetActive(false);
    }
}
