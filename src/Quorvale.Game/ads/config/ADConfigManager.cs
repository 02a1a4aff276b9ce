/*
 * Reads the ad configuration once, when the manager is constructed, from the player preferences
 * or, failing that, from the ids in the build settings. DidFinishLaunch starts a background
 * download whose result goes only to the preferences, so Config stays the same for the whole run
 * and a new answer counts from the next construction. Exceptions on both paths go to
 * ExceptionHelper.
 */
using System.Text.Json;

namespace VLMA.Ads;

/// <summary>Holds this run's ad configuration, and fetches the one for the next.</summary>
public sealed class ADConfigManager : Singleton<ADConfigManager>
{
    public const string AD_CONFIG_KEY = "Quorvale.AD.Config.Prefs";

    private const int BuiltInCountdownInterval = 30;

    public ADConfigManager()
    {
        try
        {
            var stored = GameHelper.GetPlayerPrefForString(AD_CONFIG_KEY);
            // The built-in copy covers a null from TryRead; an exception here skips it and leaves
            // Config null.
            Config = ServiceJson.TryRead<ADConfig>(stored) ?? BuiltIn(Launch.Settings);
        }
        catch (Exception e)
        {
            ExceptionHelper.Handle(e);
        }
    }

    /// <summary>The copy that the last launch stored, or else the built-in one. Without one there are no ads.</summary>
    public ADConfig? Config { get; }

    public void DidFinishLaunch() => FetchAsync().Forget();

    /// <summary>
    /// The mediation type of a manual or passive section must match the dictionary that holds its
    /// ids, because ADConfigItem.Units picks the dictionary by type.
    /// </summary>
    private static ADConfig BuiltIn(BuildSettings settings) => new()
    {
        ManualAd = new ADConfigItem
        {
            RewardVideo = Ids(settings.RewardedAdUnitId, settings.RewardedAdCheckId),
            Mediation = Only(ADType.RewardedVideo),
            CountdownInterval = BuiltInCountdownInterval,
        },
        PassiveAd = new ADConfigItem
        {
            Interstitial = Ids(settings.InterstitialAdUnitId, settings.InterstitialAdCheckId),
            Mediation = Only(ADType.Interstitial),
            CountdownInterval = BuiltInCountdownInterval,
        },
        BannerAd = new BannerConfigItem
        {
            BannerVideo = Ids(settings.BannerAdUnitId, settings.BannerAdCheckId),
            Mediation = Only(ADType.Banner),
        },
    };

    private static Dictionary<string, JsonElement> Ids(string id, string checkId) =>
        new() { [ADSource.Max.Name] = JsonSerializer.SerializeToElement(new AdIDItem { Id = id, CheckID = checkId }) };

    private static List<ADMediationItem?> Only(ADType type) => [new() { Source = ADSource.Max.Name, Type = (int)type }];

    private static async Task FetchAsync()
    {
        try
        {
            var response = await Http.Send(HttpRequest.Get(URLHelper.AssembleGetURLStr(URLHelper.ADS_CONFIG)));
            UpdateConfig(NetworkHelper.DataInResponse<ADConfig>(response));
        }
        catch (Exception e)
        {
            ExceptionHelper.Handle(e);
        }
    }

    private static void UpdateConfig(ADConfig? fetched)
    {
        // An answer with neither a manual nor a passive section is dropped, even if it has a
        // banner, and so is one that Fits rejects; the copy already stored then stays. The null
        // test comes first so that Write never gets null.
        if ((fetched?.ManualAd ?? fetched?.PassiveAd) is not null
            && ServiceJson.Write(fetched) is var stored
            && AnswerBounds.Fits("an ad configuration", stored, AnswerBounds.LargestConfiguration))
        {
            GameHelper.SetPlayerPrefForString(AD_CONFIG_KEY, stored);
        }
    }
}
