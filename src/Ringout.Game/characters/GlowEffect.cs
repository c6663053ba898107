using Ringout.Engine.Animation;
using Ringout.Engine.Physics;
using Ringout.Engine.Scenes;

namespace Ringout.Game.Characters;

/// <summary>Flashes a glow whenever anything enters the trigger volume of its object.</summary>
public sealed class GlowEffect : Component, ITriggerListener
{
    private static readonly int GlowTrigger = AnimationController.StringToHash("Glow");

    public AnimationController glowAnimator = null!;

    public void OnTriggerEnter(Collider other) => glowAnimator.SetTrigger(GlowTrigger);
}
