namespace Ringout.Desktop.Tests.EndToEnd;

/// <summary>Games under test run one at a time: parallel xvfb-run -a calls can race for one display number, and
/// every game serves the advertising configuration on the same port.</summary>
[CollectionDefinition(Name)]
public sealed class GameWindowCollection
{
    public const string Name = "Game window";
}
