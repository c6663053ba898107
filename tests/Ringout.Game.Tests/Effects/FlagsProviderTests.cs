/*
 * Checks the order and quotas in which FlagsProvider hands out flag indices: first index 0 for the
 * USA, then developed countries, then the rest. Build creates a provider in a seeded scene and
 * lets the test adjust its quotas or list before the first draw. The tests then count the leading
 * runs of each group in the flags drawn.
 */
using Ringout.Engine.Loop;
using Ringout.Game.Arena;

namespace Ringout.Game.Tests.Effects;

public class FlagsProviderTests
{
    /// <summary>
    /// Ten indices without 0, so the USA flag and the developed flags never overlap and each
    /// leading run can be told apart.
    /// </summary>
    private static readonly int[] Developed = [3, 7, 12, 20, 31, 44, 58, 66, 80, 99];

    private static FlagsProvider Build(Action<FlagsProvider> setUp, int seed = 1)
    {
        FlagsProvider flags = null!;
        EffectsScene.Build(scene =>
        {
            flags = scene.CreateObject("Flags").AddComponent<FlagsProvider>();
            flags.developedCountriesFlagIndices = Developed;
            // Runs after the default list is assigned, so a test can replace that list as well as
            // the quotas.
            setUp(flags);
        }, seed);
        return flags;
    }

    [Fact]
    public void Quotas_of_five_and_three_give_the_usa_flag_five_times_then_three_developed_flags_then_only_the_others()
    {
        var flags = Build(f =>
        {
            f.minPlayersFromUsa = f.maxPlayersFromUsa = 5;
            f.minPlayersFromDevelopedCountries = f.maxPlayersFromDevelopedCountries = 3;
        });
        for (int i = 0; i < 5; i++) Assert.Equal(0, flags.GetNextUnusedFlag());
        for (int i = 0; i < 3; i++) Assert.Contains(flags.GetNextUnusedFlag(), Developed);

        // Indices run from 0 to 103, so taking away index 0 and the ten developed ones leaves 104
        // - 1 - 10 = 93. The 2000 draws far exceed that, so flags repeat here, and the number is
        // large enough for all 93 to turn up.
        var others = Enumerable.Range(0, 2000).Select(_ => flags.GetNextUnusedFlag()).ToHashSet();
        Assert.Equal(93, others.Count);
        Assert.DoesNotContain(0, others);
        Assert.Empty(others.Intersect(Developed));
        Assert.All(others, f => Assert.InRange(f, 1, 103));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_default_quotas_are_drawn_within_their_bounds(int seed)
    {
        var flags = Build(_ => { }, seed);
        var given = Enumerable.Range(0, 20).Select(_ => flags.GetNextUnusedFlag()).ToArray();
        int usa = given.TakeWhile(f => f == 0).Count();
        int developed = given.Skip(usa).TakeWhile(f => Developed.Contains(f)).Count();
        Assert.InRange(usa, 4, 6);
        Assert.InRange(developed, 3, 4);
        // The total number of zeros equals the leading run, so the USA flag does not come back
        // once its quota is spent.
        Assert.Equal(usa, given.Count(f => f == 0));
    }

    [Fact]
    public void Each_default_quota_takes_every_value_from_its_minimum_to_its_maximum()
    {
        var usa = new SortedSet<int>();
        var developed = new SortedSet<int>();
        for (int seed = 1; seed <= 60; seed++)
        {
            var flags = Build(_ => { }, seed);
            // Twelve draws outlast the largest quotas, 6 + 4 = 10, so both runs end inside the
            // sample and are counted in full.
            var given = Enumerable.Range(0, 12).Select(_ => flags.GetNextUnusedFlag()).ToArray();
            int usaGiven = given.TakeWhile(f => f == 0).Count();
            usa.Add(usaGiven);
            developed.Add(given.Skip(usaGiven).TakeWhile(f => Developed.Contains(f)).Count());
        }
        Assert.Equal([4, 5, 6], usa);
        Assert.Equal([3, 4], developed);
    }

    [Fact]
    public void An_empty_developed_list_passes_its_quota_to_the_other_countries()
    {
        var flags = Build(f =>
        {
            f.developedCountriesFlagIndices = [];
            f.minPlayersFromUsa = f.maxPlayersFromUsa = 1;
        });
        Assert.Equal(0, flags.GetNextUnusedFlag());
        Assert.All(Enumerable.Range(0, 50).Select(_ => flags.GetNextUnusedFlag()), f => Assert.InRange(f, 1, 103));
    }
}
