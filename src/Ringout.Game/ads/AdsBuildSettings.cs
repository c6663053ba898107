namespace Ringout.Game.Ads;

/// <summary>The build's advertising settings: where the configuration file lives and the default ad units.</summary>
public static class AdsBuildSettings
{
    /// <summary>Points the game at another configuration server.</summary>
    public const string ConfigUrlVariable = "RINGOUT_ADS_CONFIG_URL";
    public const string ConfigPath = "/ram/pushwell.txt";
    /// <summary>The desktop host serves the shipped sample file here.</summary>
    public const string DefaultConfigUrl = "http://127.0.0.1:8787" + ConfigPath;

    public const string InterstitialId = "rsim-app-pub-3141592653589793/2718281828";
    public const string BannerId = "rsim-app-pub-3141592653589793/1618033988";
    public const string RewardedId = "rsim-app-pub-3141592653589793/1414213562";

    /// <summary>The configuration address in force: the variable when set, else the default.</summary>
    public static string ConfigUrl
    {
        get
        {
            var overridden = Environment.GetEnvironmentVariable(ConfigUrlVariable);
            return string.IsNullOrWhiteSpace(overridden) ? DefaultConfigUrl : overridden.Trim();
        }
    }
}
