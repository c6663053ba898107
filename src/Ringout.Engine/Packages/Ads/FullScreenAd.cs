namespace Ringout.Engine.Packages.Ads;

/// <summary>
/// One interstitial or rewarded advertisement: loaded once, shown once. Its notifications come on the network's
/// own thread, never on the caller's.
/// </summary>
public abstract class FullScreenAd
{
    private readonly AdNetwork _network;
    private volatile bool _loaded;
    private bool _loadRequested;

    private protected FullScreenAd(AdNetwork network, string unitId)
    {
        _network = network;
        UnitId = unitId;
    }

    public string UnitId { get; }
    public abstract AdFormat Format { get; }

    /// <summary>Raised on the network's thread when the shown advertisement has been closed.</summary>
    public event Action? OnAdClosed;

    /// <summary>Asks for an advertisement; an unknown or malformed unit identifier never loads.</summary>
    public void LoadAd()
    {
        if (_loadRequested) return;
        _loadRequested = true;
        _network.BeginLoad(UnitId, loaded => _loaded = loaded);
    }

    public bool IsLoaded() => _loaded;

    /// <summary>Opens the overlay; refused when not loaded or while another advertisement is on screen.</summary>
    public void Show()
    {
        if (!_loaded || !_network.Open(this)) return;
        _loaded = false;
    }

    internal void RaiseClosed() => OnAdClosed?.Invoke();
}

public sealed class InterstitialAd : FullScreenAd
{
    internal InterstitialAd(AdNetwork network, string unitId) : base(network, unitId) { }

    public override AdFormat Format => AdFormat.Interstitial;
}

public sealed class RewardedAd : FullScreenAd
{
    internal RewardedAd(AdNetwork network, string unitId) : base(network, unitId) { }

    public override AdFormat Format => AdFormat.Rewarded;

    /// <summary>Raised on the network's thread, before the close, when the video was watched to its end.</summary>
    public event Action? OnUserEarnedReward;

    internal void RaiseEarnedReward() => OnUserEarnedReward?.Invoke();
}
