namespace Ringout.Engine.Packages.Ads;

/// <summary>A banner slot for one unit identifier. Once loaded it shows at its position until hidden.</summary>
public sealed class BannerView
{
    private readonly AdNetwork _network;

    internal BannerView(AdNetwork network, string unitId, AdSize size, AdPosition position)
    {
        _network = network;
        UnitId = unitId;
        Size = size;
        Position = position;
    }

    public string UnitId { get; }
    public AdSize Size { get; }
    public AdPosition Position { get; }
    public bool IsLoaded { get; private set; }
    public bool IsHidden { get; private set; }

    public void LoadAd() => _network.BeginLoad(UnitId, loaded => IsLoaded = loaded);

    public void Hide() => IsHidden = true;

    public void Show() => IsHidden = false;
}
