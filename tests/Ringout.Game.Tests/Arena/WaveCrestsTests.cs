/*
 * Builds the "Level01_ARENA" arena in a scene and checks how its wave crests move. One test sets
 * the time by hand through Place and reads each group's offset and alpha straight back; the other
 * lets the loop run frames and compares positions. Both call BuildSea, so neither sees groups the
 * other has moved.
 */
using System.Numerics;
using Ringout.Engine.Loop;
using Ringout.Game.Arena;
using Ringout.Game.Flow;

namespace Ringout.Game.Tests.Arena;

public class WaveCrestsTests
{
    private static WaveCrests BuildSea()
    {
        var loop = GameWorld.Create();
        loop.Scenes.Register("sea", scene => ArenaBuilder.Build(scene, "Level01_ARENA", scene.CreateObject("Profile").AddComponent<Profile>()));
        loop.LoadNow("sea");
        return loop.ActiveScene.FindComponent<WaveCrests>()!;
    }

    [Fact]
    public void Crest_groups_drift_along_the_wind_and_are_unseen_when_they_jump_back()
    {
        var crests = BuildSea();
        Assert.True(crests.groups.Length >= 2);
        // Two whole periods in quarter steps, so the jump from the end of one cycle to the start
        // of the next is covered too.
        for (float time = 0f; time < 2f * WaveCrests.Period; time += 0.25f)
        {
            crests.Place(time);
            Assert.All(crests.groups, group =>
            {
                var drift = group.Transform.LocalPosition;
                // Parallel vectors have a zero cross product, so this accepts drift with or
                // against the wind, and no drift at all.
                Assert.True(Vector3.Cross(drift, crests.wind).LengthSquared() < 1e-8f, "off the wind");
                Assert.InRange(drift.Length(), 0f, WaveCrests.Travel / 2f + 1e-4f);
                Assert.InRange(group.Material!.Color.A, 0f, WaveCrests.MaxAlpha);
            });
        }
        // A group fades out at the end of its cycle, where it goes back to its start.
        var first = crests.groups[0];
        crests.Place(WaveCrests.Period - 0.01f);
        Assert.True(first.Material!.Color.A < 0.01f);
        // Some foam is always showing.
        crests.Place(0f);
        Assert.Contains(crests.groups, g => g.Material!.Color.A > WaveCrests.MaxAlpha / 2f);
    }

    [Fact]
    public void Running_frames_moves_the_crests()
    {
        var crests = BuildSea();
        var loop = crests.Loop;
        // One frame runs first, so that both positions compared were set by running frames.
        new HeadlessRunner(loop).Frames(1);
        var before = crests.groups[0].Transform.LocalPosition;
        new HeadlessRunner(loop).Seconds(1f);
        Assert.True(Vector3.Distance(before, crests.groups[0].Transform.LocalPosition) > 0.1f);
    }
}
