namespace Ringout.Game.Content;

/// <summary>The "flags" sprite set: country codes by flag index. Name labels show a flag as the text tag
/// &lt;sprite="flags" index=N&gt;. Index 0 is the USA, the next twenty are the developed countries.</summary>
public static class FlagSprites
{
    public const string SetName = "flags";
    public const int UsaIndex = 0;

    public static readonly string[] Names =
    {
        "US",
        "GB", "DE", "FR", "CA", "AU", "JP", "IT", "ES", "NL", "SE",
        "NO", "DK", "FI", "CH", "AT", "BE", "IE", "NZ", "KR", "SG",
        "BR", "MX", "AR", "CL", "CO", "PE", "VE", "UY", "EC", "BO",
        "PY", "CR", "PA", "DO", "CU", "JM", "GT", "HN", "SV", "NI",
        "PL", "CZ", "SK", "HU", "RO", "BG", "GR", "PT", "HR", "RS",
        "SI", "UA", "LT", "LV", "EE", "TR", "KZ", "UZ", "GE", "AM",
        "AZ", "IL", "SA", "AE", "QA", "KW", "EG", "MA", "DZ", "TN",
        "NG", "GH", "KE", "ET", "ZA", "CM", "SN", "CI", "UG", "TZ",
        "IN", "PK", "BD", "LK", "NP", "CN", "TW", "HK", "TH", "VN",
        "MY", "ID", "PH", "MN", "KH", "IS", "LU", "MT", "CY", "JO",
        "BA", "MK", "AL",
    };

    public static readonly int[] DevelopedCountries = Enumerable.Range(1, 20).ToArray();

    /// <summary>The country code of a flag, or null for a number outside the set.</summary>
    public static string? CodeOf(int index) => index >= 0 && index < Names.Length ? Names[index] : null;
}
