/*
 * Checks seeded random draws by sampling: equal seeds must give equal sequences, integers leave
 * out the upper bound, and floats stay within both ends. Fixed seeds make the sampling checks
 * repeatable.
 */
using Ringout.Engine.Loop;

namespace Ringout.Engine.Tests.Loop;

public class EngineRandomTests
{
    [Fact]
    public void The_same_seed_gives_the_same_draws()
    {
        var a = new EngineRandom(7);
        var b = new EngineRandom(7);
        Assert.Equal(Enumerable.Range(0, 20).Select(_ => a.Range(0, 1000)), Enumerable.Range(0, 20).Select(_ => b.Range(0, 1000)));
    }

    [Fact]
    public void Integer_draws_exclude_the_upper_bound_and_reach_every_other_value()
    {
        var random = new EngineRandom(3);
        var seen = Enumerable.Range(0, 2000).Select(_ => random.Range(-2, 3)).ToHashSet();
        Assert.Equal(new[] { -2, -1, 0, 1, 2 }, seen.Order());
        // An empty integer range is allowed: with both bounds at 5 the draw gives 5, although the
        // upper bound is otherwise excluded.
        Assert.Equal(5, random.Range(5, 5));
    }

    [Fact]
    public void Float_draws_stay_within_both_ends()
    {
        var random = new EngineRandom(11);
        var draws = Enumerable.Range(0, 5000).Select(_ => random.Range(2f, 3f)).ToArray();
        Assert.All(draws, d => Assert.InRange(d, 2f, 3f));
        // Staying in range is not enough, so 5000 draws must also come within 0.01 of both ends.
        Assert.True(draws.Min() < 2.01f && draws.Max() > 2.99f);
        Assert.Equal(4f, random.Range(4f, 4f));
    }
}
