/*
 * Checks that a crowded simulation gives the same result on each run. Record builds the same scene
 * afresh, steps it frame by frame and returns the positions in each frame with the calls each body
 * received; the test compares three more recordings with the first, exactly.
 */
using System.Numerics;
using Ringout.Engine.Physics;

namespace Ringout.Engine.Tests.Physics;

public class CrowdReplayTests
{
    [Fact]
    public void A_crowd_pushing_together_replays_alike_body_for_body_and_call_for_call()
    {
        var first = Record();
        for (int run = 0; run < 3; run++)
        {
            var again = Record();
            Assert.Equal(first.Positions.Count, again.Positions.Count);
            for (int frame = 0; frame < first.Positions.Count; frame++)
                Assert.True(first.Positions[frame].SequenceEqual(again.Positions[frame]), $"run {run} parts on frame {frame}");
            Assert.Equal(first.Calls, again.Calls);
        }
        // The crowd met, so the comparison saw contacts and trigger calls, not bodies standing apart.
        Assert.Contains(first.Calls, c => c.Contains("stay Body"));
        Assert.Contains(first.Calls, c => c.Contains("trigger enter"));
    }

    /// <summary>Enough bodies to be stepped on several threads, all driven at the middle, where a trigger waits.</summary>
    private static (List<Vector3[]> Positions, List<string> Calls) Record()
    {
        var bodies = new List<RigidBody>();
        var recorders = new List<Recorder>();
        using var s = new PhysicsScene(p =>
        {
            p.TriggerBox("Middle", new Vector3(0, 1, 0), new Vector3(1, 2, 1));
            // An 8 by 8 grid from -4.2 to 4.2, inside the floor's 5: body 9 stands at (-3, -3). No
            // body starts at the centre, so Normalize never gets a zero vector.
            for (int i = 0; i < 64; i++)
            {
                var feet = new Vector3(-4.2f + i % 8 * 1.2f, 0, -4.2f + i / 8 * 1.2f);
                var body = p.Capsule($"Body{i}", feet);
                body.Object.AddComponent<Driver>().Velocity = Vector3.Normalize(-feet) * 3f;
                recorders.Add(body.Object.AddComponent<Recorder>());
                bodies.Add(body);
            }
        });
        var positions = new List<Vector3[]>();
        for (int frame = 0; frame < 150; frame++)
        {
            s.Runner.Frames(1);
            positions.Add(bodies.Select(b => b.Position).ToArray());
        }
        // Calls are grouped by body, so the comparison covers their order within a body, not
        // between bodies.
        var calls = recorders.SelectMany((r, i) => r.Calls.Select(c => $"{i} {c.Call} {c.Other} {c.Normal}")).ToList();
        return (positions, calls);
    }
}
