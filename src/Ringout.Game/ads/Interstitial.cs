/*
 * Keeps one interstitial loaded and limits how often it is shown. Initialize requests the ad, Show
 * plays it and stores the caller's callback, and the network's close event only raises a flag
 * under the lock. Update then finds the flag, runs the callback on the game loop and requests the
 * next ad.
 */
using Ringout.Engine.Packages.Ads;
using Ringout.Engine.Scenes;

namespace Ringout.Game.Ads;

/// <summary>One interstitial advertisement, shown no more often than every <see cref="minInterval"/> seconds.</summary>
public sealed class Interstitial : Component
{
    public string adUnitId = "";
    public InterstitialAd? interstitialAd;
    private bool closed;
    private readonly object lockObject = new();
    public float minInterval;
    public float lastShowTime;
    private Action? onClosed;

    public void Initialize(float minInterval, string adUnitId)
    {
        this.minInterval = minInterval;
        this.adUnitId = adUnitId;
        RequestAd();
    }

    /// <summary>
    /// lastShowTime starts at 0, so the first ad waits too: with minInterval 45 nothing is ready
    /// until game time passes 45.
    /// </summary>
    public bool Ready() =>
        Time.Time - lastShowTime > minInterval && interstitialAd is not null && interstitialAd.IsLoaded();

    public void Show(Action? callback)
    {
        if (!Ready())
        {
            // Callers continue from the callback, so it runs at once when no ad can be shown.
            callback?.Invoke();
            return;
        }
        onClosed = callback;
        interstitialAd!.Show();
        lastShowTime = Time.Time;
    }

    protected override void Update()
    {
        lock (lockObject)
        {
            if (!closed) return;
            var callback = onClosed;
            onClosed = null;
            callback?.Invoke();
            closed = false;
            RequestAd();
        }
    }

    private void RequestAd()
    {
        interstitialAd = AdNetwork.Shared.CreateInterstitial(adUnitId);
        interstitialAd.OnAdClosed += HandleAdClosed;
        interstitialAd.LoadAd();
    }

    // Arrives on the network's thread: only set the flag.
    private void HandleAdClosed()
    {
        lock (lockObject) closed = true;
    }
}
