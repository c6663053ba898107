using System.Text.RegularExpressions;

namespace Ringout.Engine.Packages.Ads;

/// <summary>
/// The simulated network's unit identifiers: the application prefix, the publisher's 16-digit number, a slash
/// and a 10-digit unit number, e.g. "rsim-app-pub-4821730956142087/6150392847".
/// </summary>
public static partial class AdUnitId
{
    public const string Prefix = "rsim-app-pub-";

    public static bool IsWellFormed(string? id) => id is not null && Form().IsMatch(id);

    [GeneratedRegex(@"^rsim-app-pub-[0-9]{16}/[0-9]{10}$", RegexOptions.CultureInvariant)]
    private static partial Regex Form();
}
