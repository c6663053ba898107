using System.Numerics;
using Ringout.Game.Characters;

namespace Ringout.Game.Tests.Flow;

public class ReplayTests
{
    [Fact]
    public void Two_rounds_with_the_same_seed_play_out_alike_frame_for_frame()
    {
        var first = Record(seed: 5);
        var second = Record(seed: 5);
        Assert.Equal(first.Count, second.Count);
        for (int frame = 0; frame < first.Count; frame++)
            Assert.True(first[frame].SequenceEqual(second[frame]), $"the rounds part on frame {frame}");
        // The fight moved the characters, so the comparison saw more than characters standing still.
        Assert.NotEqual(first[0], first[^1]);
    }

    /// <summary>Every character's position, frame by frame, through eight seconds of the fight.</summary>
    private static List<Vector3[]> Record(int seed)
    {
        var round = LevelRound.Enter(seed);
        round.StartFight();
        var characters = round.Loop.ActiveScene.FindComponents<Character>().ToArray();
        var frames = new List<Vector3[]>();
        for (int frame = 0; frame < 8 * 60; frame++)
        {
            round.Run.Frames(1);
            frames.Add(characters.Select(c => c.Transform.Position).ToArray());
        }
        return frames;
    }
}
