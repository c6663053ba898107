/*
 * Checks which data folder DataFolder.Resolve picks from three environment variables, and what
 * problem it reports when it finds none. The tests pass their values to the Resolve helper, which
 * serves them through a dictionary lookup, so the process's own environment plays no part.
 */
using Ringout.Engine.Storage;

namespace Ringout.Engine.Tests.Storage;

public class DataFolderTests
{
    /// <summary>
    /// A null argument behaves like an unset variable, because the lookup answers null in both
    /// cases.
    /// </summary>
    private static string? Resolve(string? overridden, string? xdg, string? home, out string problem)
    {
        var environment = new Dictionary<string, string?>
        {
            ["RINGOUT_DATA_DIR"] = overridden,
            ["XDG_DATA_HOME"] = xdg,
            ["HOME"] = home,
        };
        return DataFolder.Resolve(name => environment.GetValueOrDefault(name), out problem);
    }

    /// <summary>
    /// The home rows use /tmp because a home folder must exist to be accepted. An empty or relative
    /// XDG_DATA_HOME is passed over in favour of the home, and "/tmp/../tmp" comes back normalised.
    /// </summary>
    [Theory]
    [InlineData("/data/ringout-here", "/xdg", "/tmp", "/data/ringout-here")]
    [InlineData(null, "/xdg/data", "/tmp", "/xdg/data/ringout")]
    [InlineData(null, "/xdg/data", null, "/xdg/data/ringout")]
    [InlineData(null, null, "/tmp", "/tmp/.local/share/ringout")]
    [InlineData(null, "", "/tmp", "/tmp/.local/share/ringout")]
    [InlineData(null, "relative/data", "/tmp", "/tmp/.local/share/ringout")]
    [InlineData(null, null, "/tmp/../tmp", "/tmp/.local/share/ringout")]
    public void The_folder_is_the_override_else_the_XDG_data_home_else_the_home_folder(
        string? overridden, string? xdg, string? home, string expected)
    {
        Assert.Equal(expected, Resolve(overridden, xdg, home, out _));
    }

    [Fact]
    public void A_relative_override_is_made_absolute()
    {
        var folder = Resolve("relative/ringout", null, "/tmp", out _);
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "relative", "ringout"), folder);
    }

    /// <summary>
    /// With an unusable home, a rejected XDG_DATA_HOME is reported too, as the last row shows.
    /// </summary>
    [Theory]
    [InlineData(null, null, "HOME is not set")]
    [InlineData("", null, "HOME is not set")]
    [InlineData("relative/home", null, "HOME 'relative/home' is not an absolute path")]
    [InlineData("/nonexistent-ringout-home", null, "the home folder '/nonexistent-ringout-home' does not exist")]
    [InlineData("/nonexistent-ringout-home", "relative/data", "XDG_DATA_HOME 'relative/data' is not an absolute path")]
    public void Without_a_usable_home_there_is_no_folder_and_the_problem_says_why(string? home, string? xdg, string expected)
    {
        Assert.Null(Resolve(null, xdg, home, out var problem));
        Assert.Contains(expected, problem);
    }
}
