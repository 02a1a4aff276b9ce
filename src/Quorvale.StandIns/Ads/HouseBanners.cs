namespace Quorvale.StandIns;

/// <summary>House ads in a strip at the bottom of the screen, a new one every half minute.</summary>
public sealed class HouseBanners : IBannerAds
{
    private const float RefreshSeconds = 30;

    private readonly HouseAdNetwork network;
    private readonly double revenue;
    private readonly Dictionary<string, Strip> strips = [];

    internal HouseBanners(HouseAdNetwork network, double revenue)
    {
        this.network = network;
        this.revenue = revenue;
    }

    public event Action<AdInfo>? RevenuePaid;

    /// <summary>Where a banner is showing, if one is.</summary>
    public Rect? Bounds => strips.Values.FirstOrDefault(strip => strip.Frame.IsActive)?.Frame.Require<UiRect>().Bounds;

    public void Create(string unitId, Color background)
    {
        Destroy(unitId);
        var frame = Assets.Load<Template>("BannerAdFrame").Instantiate();
        frame.KeepAcrossScenes();
        frame.Require<Image>().Color = background;
        frame.SetActive(false);
        strips[unitId] = new Strip(frame);
    }

    public void Show(string unitId)
    {
        if (strips.GetValueOrDefault(unitId) is { Refresh: null } strip)
        {
            strip.Frame.SetActive(true);
            strip.Refresh = strip.Frame.Every(RefreshSeconds, () => Fill(unitId, strip));
            Fill(unitId, strip);
        }
    }

    public void Hide(string unitId)
    {
        if (strips.GetValueOrDefault(unitId) is { Refresh: { } refresh } strip)
        {
            refresh.Dispose();
            strip.Refresh = null;
            strip.Frame.SetActive(false);
        }
    }

    public void Destroy(string unitId)
    {
        if (strips.Remove(unitId, out var strip))
        {
            strip.Frame.Destroy();
        }
    }

    private void Fill(string unitId, Strip strip)
    {
        var ad = network.NextAd();
        strip.Picture?.Destroy();
        strip.Picture = ad.Banner.Instantiate(strip.Frame);
        GameEngine.Current.Post(() => RevenuePaid?.Invoke(HouseAdNetwork.Describe(unitId, "banner", ad, revenue)));
    }

    private sealed record Strip(Node Frame)
    {
        public Node? Picture { get; set; }

        public FrameTimer? Refresh { get; set; }
    }
}
