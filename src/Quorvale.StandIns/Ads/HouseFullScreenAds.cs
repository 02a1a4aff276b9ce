/*
 * Loads and shows full-screen ads by unit id, with at most one open across both kinds because they
 * share the network's OnScreen. Load stores an ad under its unit, and Show takes it out and opens
 * a frame or reports a failure. The events are raised from work posted to the engine, so a caller
 * should wait for them and not expect a result when Load or Show returns.
 */
namespace Quorvale.StandIns;

/// <summary>The units of one kind of full-screen house ad. An open ad pauses the game, as on a phone.</summary>
public sealed class HouseFullScreenAds : IFullScreenAds
{
    private readonly HouseAdNetwork network;
    private readonly string frameKey;
    private readonly string placement;
    private readonly double revenue;
    private readonly Dictionary<string, HouseAd> loaded = [];

    internal HouseFullScreenAds(HouseAdNetwork network, string frameKey, string placement, double revenue)
    {
        this.network = network;
        this.frameKey = frameKey;
        this.placement = placement;
        this.revenue = revenue;
    }

    public event Action<AdInfo>? Loaded;

    public event Action<string, AdErrorCode>? LoadFailed;

    public event Action<AdInfo>? Displayed;

    public event Action<AdInfo, AdErrorCode>? DisplayFailed;

    public event Action<AdInfo>? Clicked;

    public event Action<AdInfo>? RevenuePaid;

    public event Action<AdInfo>? RewardReceived;

    public event Action<AdInfo>? Hidden;

    /// <summary>While set, every load fails with this code.</summary>
    public AdErrorCode? LoadError { get; set; }

    /// <summary>While set, every show fails with this code.</summary>
    public AdErrorCode? DisplayError { get; set; }

    private static GameEngine Engine => GameEngine.Current;

    public bool IsReady(string unitId) => loaded.ContainsKey(unitId);

    internal bool Holds(HouseAd ad) => loaded.ContainsValue(ad);

    public void Load(string unitId) => Engine.Post(() =>
    {
        // Before initialization the answer is NotInitialized, whatever LoadError says.
        if ((network.IsInitialized ? LoadError : AdErrorCode.NotInitialized) is { } error)
        {
            LoadFailed?.Invoke(unitId, error);
            return;
        }

        // Loading a unit again replaces its ad. The old one is still held while the network
        // chooses, so it is passed over if another is free.
        var ad = loaded[unitId] = network.NextFullScreenAd();
        Loaded?.Invoke(HouseAdNetwork.Describe(unitId, placement, ad, revenue));
    });

    public void Show(string unitId)
    {
        // Takes the ad out even if the show then fails, so the unit must be loaded again before
        // the next attempt. With nothing loaded, ad is null and the info carries an empty key.
        loaded.Remove(unitId, out var ad);
        var info = HouseAdNetwork.Describe(unitId, placement, ad, revenue);
        // An open ad outranks DisplayError, and NotLoaded is reported only when neither applies. A
        // unit with nothing loaded thus gets AnotherAdOnScreen while another ad is open.
        var error = network.OnScreen is null ? DisplayError : AdErrorCode.AnotherAdOnScreen;
        if (ad is not null && error is null)
        {
            Open(ad, info);
        }
        else
        {
            Engine.Post(() => DisplayFailed?.Invoke(info, error ?? AdErrorCode.NotLoaded));
        }
    }

    // The frame is up at once, so that it takes the very next touch. The events follow in the order of a phone's.
    private void Open(HouseAd ad, AdInfo info)
    {
        network.LastShown = ad;
        // Set at once and not in posted work, so that a second Show right after this one already
        // finds the screen taken.
        var frame = network.OnScreen = Assets.Load<Template>(frameKey).Instantiate<HouseAdFrame>();
        frame.Node.KeepAcrossScenes();
        frame.Show(ad);
        frame.Clicked += () => Engine.Post(() => Clicked?.Invoke(info));
        frame.RewardEarned += () => Engine.Post(() => RewardReceived?.Invoke(info));
        frame.Closed += () => Engine.Post(() => Close(info));
        network.Note($"{placement} {ad.Key}");
        // Posted ahead of Displayed, so that the game is already covered when its handlers run.
        Engine.Post(() => Engine.ReportCovered(true));
        Engine.Post(() => Displayed?.Invoke(info));
        Engine.Post(() => RevenuePaid?.Invoke(info));
    }

    private void Close(AdInfo info)
    {
        // The screen is freed and the cover lifted before Hidden is raised, so a handler can show
        // the next ad straight away.
        network.OnScreen = null;
        Engine.ReportCovered(false);
        Hidden?.Invoke(info);
    }
}
