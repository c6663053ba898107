using Ringout.Engine.Loop;

namespace Ringout.Engine.Packages.Ads;

/// <summary>
/// A simulated ad network that runs in the process. The host advances it once a frame on the main thread and
/// draws <see cref="Overlay"/> and <see cref="Banner"/>; everything but the ads' notifications happens on the
/// caller's thread. Closed and earned-reward notifications are raised in order on a worker thread, as a real
/// network may do.
/// </summary>
public sealed class AdNetwork
{
    public const float MinLoadDelay = 0.5f;
    public const float MaxLoadDelay = 2f;
    /// <summary>An interstitial can be closed after this many seconds.</summary>
    public const float InterstitialCloseDelay = 5f;
    /// <summary>Length of a rewarded video; the reward is earned only by watching all of it.</summary>
    public const float RewardedVideoLength = 15f;

    private readonly EngineRandom _random;
    private readonly List<Action> _pendingInitialisations = new();
    private readonly List<PendingLoad> _loads = new();
    private readonly List<BannerView> _banners = new();
    private readonly object _notificationGate = new();
    private Task _notifications = Task.CompletedTask;
    private FullScreenAd? _shown;
    private float _shownFor;
    private float _clock;

    /// <param name="random">Draws the load delays; seed it for repeatable runs.</param>
    public AdNetwork(EngineRandom? random = null) => _random = random ?? new EngineRandom();

    /// <summary>The network the game talks to; the host draws its overlays.</summary>
    public static AdNetwork Shared { get; set; } = new();

    public bool IsInitialized { get; private set; }

    /// <summary>The full-screen advertisement on screen, or null.</summary>
    public AdOverlayState? Overlay =>
        _shown is null
            ? null
            : new AdOverlayState(_shown.Format, _shown.UnitId, TimeLeft, CanClose, WatchedToEnd);

    /// <summary>The newest loaded banner that is not hidden, or null.</summary>
    public BannerState? Banner
    {
        get
        {
            for (int i = _banners.Count - 1; i >= 0; i--)
            {
                var view = _banners[i];
                if (view.IsLoaded && !view.IsHidden) return new BannerState(view.UnitId, view.Size, view.Position);
            }
            return null;
        }
    }

    /// <summary>Starts the network; <paramref name="onComplete"/> runs on the host's thread in the next <see cref="Advance"/>.</summary>
    public void Initialize(Action onComplete) => _pendingInitialisations.Add(onComplete);

    public BannerView CreateBanner(string unitId, AdSize size, AdPosition position)
    {
        var view = new BannerView(this, unitId, size, position);
        _banners.Add(view);
        return view;
    }

    public InterstitialAd CreateInterstitial(string unitId) => new(this, unitId);

    public RewardedAd CreateRewarded(string unitId) => new(this, unitId);

    /// <summary>Moves the network's clock on: finishes loads, counts the overlay down, completes initialisation.</summary>
    public void Advance(float seconds)
    {
        _clock += seconds;
        if (_shown is not null) _shownFor += seconds;

        if (_pendingInitialisations.Count > 0)
        {
            IsInitialized = true;
            var callbacks = _pendingInitialisations.ToArray();
            _pendingInitialisations.Clear();
            foreach (var callback in callbacks) callback();
        }

        for (int i = 0; i < _loads.Count; i++)
        {
            var load = _loads[i];
            if (_clock < load.ReadyAt) continue;
            _loads.RemoveAt(i--);
            load.Done(AdUnitId.IsWellFormed(load.UnitId));
        }
    }

    /// <summary>The player's close click. Refused while the overlay cannot be closed yet.</summary>
    public bool CloseOverlay()
    {
        if (_shown is null || !CanClose) return false;
        var ad = _shown;
        bool earned = WatchedToEnd;
        _shown = null;
        if (ad is RewardedAd rewarded && earned) Notify(rewarded.RaiseEarnedReward);
        Notify(ad.RaiseClosed);
        return true;
    }

    /// <summary>Waits until every notification raised so far has been delivered; for tools and tests.</summary>
    public bool DrainNotifications(TimeSpan limit)
    {
        Task tail;
        lock (_notificationGate) tail = _notifications;
        return tail.Wait(limit);
    }

    internal void BeginLoad(string unitId, Action<bool> done) =>
        _loads.Add(new PendingLoad(unitId, _clock + _random.Range(MinLoadDelay, MaxLoadDelay), done));

    internal bool Open(FullScreenAd ad)
    {
        if (_shown is not null) return false;
        _shown = ad;
        _shownFor = 0f;
        return true;
    }

    private float Length => _shown?.Format == AdFormat.Rewarded ? RewardedVideoLength : InterstitialCloseDelay;

    private float TimeLeft => MathF.Max(0f, Length - _shownFor);

    private bool WatchedToEnd => _shown?.Format == AdFormat.Rewarded && _shownFor >= RewardedVideoLength;

    private bool CanClose => _shown?.Format == AdFormat.Rewarded || _shownFor >= InterstitialCloseDelay;

    /// <summary>Queues a notification behind the earlier ones, on a pool thread.</summary>
    private void Notify(Action raise)
    {
        lock (_notificationGate)
        {
            _notifications = _notifications.ContinueWith(_ =>
            {
                try { raise(); }
                catch (Exception e) { Log.Error($"An ad notification handler failed: {e}"); }
            }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        }
    }

    private sealed record PendingLoad(string UnitId, float ReadyAt, Action<bool> Done);
}
