/*
 * Keeps one rewarded ad loaded and reports whether its reward was earned. Initialize requests an
 * ad and Show plays it with the caller's callback stored; the network's two events then record the
 * outcome in flags guarded by lockObject. Update turns a pending result into a callback on the
 * game loop and requests a fresh ad.
 */
using Ringout.Engine.Packages.Ads;
using Ringout.Engine.Scenes;

namespace Ringout.Game.Ads;

/// <summary>One rewarded advertisement; its result (reward earned or not) reaches the caller in a later frame.</summary>
public sealed class Rewarded : Component
{
    public string adUnitId = "";
    public RewardedAd? rewardedAd;
    private bool resultPending;
    private bool rewardEarned;
    private readonly object lockObject = new();
    private Action<bool>? onFinished;

    public void Initialize(string? adUnitId)
    {
        // The configuration parser stores a blank line after the key as an empty id; the build's
        // default id then takes its place.
        this.adUnitId = string.IsNullOrEmpty(adUnitId) ? AdsBuildSettings.RewardedId : adUnitId;
        RequestAd();
    }

    public bool Ready() => rewardedAd is not null && rewardedAd.IsLoaded();

    public void Show(Action<bool>? callback)
    {
        if (!Ready())
        {
            callback?.Invoke(false);
            return;
        }
        onFinished = callback;
        rewardedAd!.Show();
    }

    protected override void Update()
    {
        lock (lockObject)
        {
            if (!resultPending) return;
            var callback = onFinished;
            onFinished = null;
            callback?.Invoke(rewardEarned);
            resultPending = false;
            RequestAd();
        }
    }

    private void RequestAd()
    {
        rewardedAd = AdNetwork.Shared.CreateRewarded(adUnitId);
        rewardedAd.OnAdClosed += HandleAdClosed;
        rewardedAd.OnUserEarnedReward += HandleUserEarnedReward;
        rewardedAd.LoadAd();
    }

    // Both handlers arrive on the network's thread: only set the flags.
    private void HandleUserEarnedReward()
    {
        lock (lockObject)
        {
            resultPending = true;
            rewardEarned = true;
        }
    }

    private void HandleAdClosed()
    {
        lock (lockObject)
        {
            // A close that follows a reward still pending must leave it alone, or the earned true
            // would become false.
            if (resultPending) return;
            resultPending = true;
            rewardEarned = false;
        }
    }
}
