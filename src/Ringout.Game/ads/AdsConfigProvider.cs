using System.Collections;
using System.Globalization;
using System.Text;
using Ringout.Engine.Loop;
using Ringout.Engine.Net;
using Ringout.Engine.Scenes;
using Ringout.Game.Flow;

namespace Ringout.Game.Ads;

/// <summary>Fetches the advertising configuration file and hands the result to its subscribers.</summary>
public sealed class AdsConfigProvider : Component
{
    /// <summary>Seconds of game time between the end of one attempt and the next.</summary>
    public const float RetryDelay = 30f;

    public byte[] configUrl = Encoding.ASCII.GetBytes(AdsBuildSettings.ConfigUrl);
    public event Action<AdsConfig>? OnConfigReceived;
    public AdsConfig adsConfig = new();

    /// <summary>Which platform's unit keys apply.</summary>
    internal AdsPlatform platform = AdsPlatforms.Current;
    internal Routine? fetchRoutine;
    internal WebRequest? currentRequest;

    public void LoadConfig()
    {
        if (GameSettings.instance.adsOff)
        {
            Object.SetActive(false);
            return;
        }
        fetchRoutine = StartRoutine(FetchConfig());
    }

    internal AdsConfig ParseConfig(string text)
    {
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var key = lines[i].Trim();
            if (!IsKey(key, out bool forThisPlatform)) continue;
            // A key on the last line has no value and changes nothing.
            if (i + 1 >= lines.Length) break;
            var value = lines[++i].Trim();
            if (forThisPlatform) Apply(key, value);
        }
        return adsConfig;
    }

    private IEnumerator FetchConfig()
    {
        bool fetchSucceeded = false;
        bool httpErrorReported = false;
        while (true)
        {
            using (var request = WebRequest.Get(Encoding.ASCII.GetString(configUrl)))
            {
                currentRequest = request;
                while (!request.IsDone) yield return null;
                currentRequest = null;

                switch (request.Result)
                {
                    case WebRequestResult.HttpError when !httpErrorReported:
                        httpErrorReported = true;
                        OnConfigReceived?.Invoke(adsConfig);
                        break;
                    case WebRequestResult.Success:
                        fetchSucceeded = true;
                        if (OnConfigReceived is { } received) received(ParseConfig(request.Text ?? ""));
                        break;
                }
            }
            yield return new WaitForSeconds(RetryDelay);
            if (fetchSucceeded) yield break;
        }
    }

    /// <summary>True when the line is a key; <paramref name="forThisPlatform"/> tells whether it takes effect here.</summary>
    private bool IsKey(string key, out bool forThisPlatform)
    {
        switch (key)
        {
            case "Ads enabled" or "AdsTime":
                forThisPlatform = true;
                return true;
            case "Interstitial" or "Rewarded Video" or "Banner":
                forThisPlatform = platform == AdsPlatform.Android;
                return true;
            case "Interstitial (iOS)" or "Rewarded Video (iOS)" or "Banner (iOS)":
                forThisPlatform = platform == AdsPlatform.IOS;
                return true;
            default:
                forThisPlatform = false;
                return false;
        }
    }

    private void Apply(string key, string value)
    {
        switch (key)
        {
            case "Ads enabled":
                // A value that is no number leaves the field as it was. The file is the same for every player, so its
                // numbers are read in one format, not the device's.
                if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int enabled))
                    adsConfig.adsEnabled = enabled == 1;
                break;
            case "AdsTime":
                if (float.TryParse(value, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out float seconds)
                    && float.IsFinite(seconds))
                    adsConfig.adsTime = seconds;
                break;
            case "Interstitial" or "Interstitial (iOS)":
                adsConfig.interstitialId = value;
                break;
            case "Rewarded Video" or "Rewarded Video (iOS)":
                adsConfig.rewardedId = value;
                break;
            case "Banner" or "Banner (iOS)":
                adsConfig.bannerId = value;
                break;
        }
    }
}
