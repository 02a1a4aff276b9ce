/*
 * Keeps one strip per unit id and fills it with house banners while it is shown. Create makes the
 * strip hidden, Show starts its timer and first ad, Hide stops the timer, and Destroy removes the
 * strip. Show and Hide do nothing for an id without a strip.
 */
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

    /// <summary>The strip that is showing, if one is.</summary>
    public UiRect? OnScreen => strips.Values.FirstOrDefault(strip => strip.Frame.IsActive)?.Stage.Require<UiRect>();

    public void Create(string unitId, Color background)
    {
        // Clears away an earlier strip of the same id, which would otherwise stay in the scene
        // with nothing referring to it.
        Destroy(unitId);
        var strip = strips[unitId] = new Strip(Assets.Load<Template>("BannerAdFrame").Instantiate());
        strip.Frame.KeepAcrossScenes();
        strip.Frame.SetActive(false);
        strip.Stage.Require<Image>().Color = background;
    }

    public void Show(string unitId)
    {
        // A null Refresh means the strip is hidden, so a second Show neither starts another timer
        // nor uses up an ad.
        if (strips.GetValueOrDefault(unitId) is { Refresh: null } strip)
        {
            strip.Frame.SetActive(true);
            strip.Refresh = strip.Frame.Every(RefreshSeconds, () => Fill(unitId, strip));
            // Fills at once instead of waiting for the timer. Each Show after a Hide therefore
            // takes a new ad and reports revenue again.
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
        var ad = network.NextBanner();
        // The strip holds one picture at a time, so the old one goes before the new one is placed;
        // on the first fill there is none.
        strip.Picture?.Destroy();
        strip.Picture = ad.Banner.Instantiate(strip.Stage);
        GameEngine.Current.Post(() => RevenuePaid?.Invoke(HouseAdNetwork.Describe(unitId, "banner", ad, revenue)));
    }

    private sealed record Strip(Node Frame)
    {
        /// <summary>
        /// The frame's template must have the stage as its first child, with the Image that Create
        /// colours and the UiRect that OnScreen returns.
        /// </summary>
        public Node Stage => Frame.Children[0];

        public Node? Picture { get; set; }

        public FrameTimer? Refresh { get; set; }
    }
}
