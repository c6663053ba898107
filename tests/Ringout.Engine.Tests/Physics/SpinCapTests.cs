/*
 * Checks that MaxAngularVelocity limits the spin an impulse gives. The body hangs high above the
 * floor without gravity or angular drag, so nothing else changes its spin.
 */
using System.Numerics;
using Ringout.Engine.Physics;

namespace Ringout.Engine.Tests.Physics;

public class SpinCapTests
{
    [Theory]
    [InlineData(float.PositiveInfinity, 2f, float.PositiveInfinity)]
    [InlineData(1.5f, 1.49f, 1.51f)]
    public void Torques_turn_a_body_no_faster_than_its_cap(float cap, float lowest, float highest)
    {
        RigidBody body = null!;
        using var s = new PhysicsScene(p =>
        {
            body = p.Capsule("Spinner", new Vector3(0, 20, 0));
            body.UseGravity = false;
            body.AngularDrag = 0f;
            body.MaxAngularVelocity = cap;
        });
        var pusher = body.Object.AddComponent<OncePusher>();
        pusher.Push = b => b.AddRelativeTorque(new Vector3(0, 5, 0), ForceMode.Impulse);

        while (!pusher.Done) s.Runner.Frames(1);
        s.Runner.Frames(2);

        Assert.InRange(body.AngularVelocity.Length(), lowest, highest);
    }
}
