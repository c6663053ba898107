using System.Collections;
using System.Numerics;
using Ringout.Engine.Loop;
using Ringout.Engine.Scenes;

namespace Ringout.Game.Arena;

/// <summary>Turns its object about its vertical axis in an endless series of timed steps, each drawn at
/// random from <see cref="rotationSteps"/> and never the same entry twice in a row.</summary>
public sealed class FenceRotator : Component
{
    public RotationStep[] rotationSteps = [];

    public int currentStepIndex;
    public float rotationStartTime;

    protected override void Start() => StartRoutine(RotateRoutine());

    private IEnumerator RotateRoutine()
    {
        if (rotationSteps.Length == 0) yield break;
        currentStepIndex = Random.Range(0, rotationSteps.Length);
        // One wait per entry serves each of its turns while its delay stays the same.
        var delays = new WaitForSeconds?[rotationSteps.Length];
        while (true)
        {
            var step = rotationSteps[currentStepIndex];
            var delay = delays[currentStepIndex];
            if (delay?.Seconds != step.delay) delays[currentStepIndex] = delay = new WaitForSeconds(step.delay);
            yield return delay;
            rotationStartTime = Time.Time;
            while (Time.Time - rotationStartTime < step.duration)
            {
                Transform.Rotate(Vector3.UnitY, step.speed * Time.DeltaTime);
                yield return WaitForEndOfFrame.Instance;
            }
            currentStepIndex = NextStepIndex();
        }
    }

    private int NextStepIndex()
    {
        // With a single entry there is no other step to draw: it repeats instead of drawing forever.
        if (rotationSteps.Length < 2) return currentStepIndex;
        int next;
        do next = Random.Range(0, rotationSteps.Length);
        while (next == currentStepIndex);
        return next;
    }
}
