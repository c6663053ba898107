using System.Numerics;
using Ringout.Engine.Maths;
using Ringout.Engine.Scenes;
using Ringout.Game.Arena;

namespace Ringout.Game.Characters;

/// <summary>Leaves a footprint under each foot that touches down on the arena, taking the marks of a fixed pool in turn.</summary>
public sealed class CharacterTrail : Component
{
    /// <summary>Marks lie just above the floor, whatever the height of the ground below the foot.</summary>
    private const float StepHeight = 0.05f;
    private static readonly int ArenaMask = Layers.Mask("Arena");

    public Step[] steps = [];
    public CharacterAnimationsEvents animationsEvents = null!;
    public Transform leftLeg = null!;
    public Transform rightLeg = null!;

    private int nextStepIndex;

    protected override void Start()
    {
        animationsEvents.OnLeftLegStep += HandleLeftLegStep;
        animationsEvents.OnRightLegStep += HandleRightLegStep;
    }

    private void HandleLeftLegStep() => StepWith(leftLeg);

    private void HandleRightLegStep() => StepWith(rightLeg);

    // A foot more than a unit above the arena (falling, flying from a kick) leaves no mark.
    private void StepWith(Transform leg)
    {
        var foot = leg.Position;
        if (Physics.Raycast(foot + Vector3.UnitY, -Vector3.UnitY, out _, 2f, ArenaMask)) PlaceStep(foot);
    }

    private void PlaceStep(Vector3 position)
    {
        var step = steps[nextStepIndex];
        var rotation = Rotations.Euler(0f, Transform.EulerAngles.Y, 0f);
        step.ShowAt(new Vector3(position.X, StepHeight, position.Z), rotation);
        nextStepIndex = (nextStepIndex + 1) % steps.Length;
    }
}
