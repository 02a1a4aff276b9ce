using System.Globalization;

namespace VLMA.Global;

/// <summary>The back end's switches and texts for the app. The last ones received apply from the start.</summary>
public sealed class AppConfigManager : Singleton<AppConfigManager>
{
    private const int Attempts = 2;
    private const float BackgroundTimeout = 15;

    private Dictionary<string, object?> configs =
        ServiceJson.TryRead<Dictionary<string, object?>>(Preferences.GetString(Keys.APP_CONFIG_SAVE_KEY)) ?? [];

    /// <summary>
    /// The mixing constant of the request code. Integers from JSON are 64-bit, so one that the back end sends never
    /// counts: it goes on checking codes against the built-in constant.
    /// </summary>
    public static int Jmo() => Instance.TryGetValue("jmo") is int constant ? constant : Launch.Settings.MixingConstant;

    /// <summary>True hides the rating prompt.</summary>
    public static bool SHMS() => IsOn("shms");

    public static bool NeedBannerEnable() => IsOn("banner_enable");

    /// <summary>The back end's text in the player's language, or in English when it lacks that language.</summary>
    public static string? GetI18nText(string key)
    {
        var json = Instance.TryGetStringValue("i18n_text");
        if (ServiceJson.TryRead<Dictionary<string, Dictionary<string, string?>?>>(json) is not { } languages)
        {
            return null;
        }

        if (!languages.TryGetValue(LocalizationManager.Instance.CurrentLang.ToDescription(), out var texts))
        {
            texts = languages.GetValueOrDefault(LocalizationManager.Lang.EN.ToDescription());
        }

        return texts?.GetValueOrDefault(key) is { Length: > 0 } text ? text : null;
    }

    /// <summary>Fetches the configuration. It never raises: a failure keeps the values in force.</summary>
    public Task DidFinishLaunchAsync(float timeout) => FetchAsync(timeout);

    public void DidFinishLaunch() => FetchAsync(BackgroundTimeout).Forget();

    public bool ContainKey(string key) => configs.ContainsKey(key);

    public object? TryGetValue(string key) => configs.GetValueOrDefault(key);

    public string? TryGetStringValue(string key) =>
        Read<string?>(key, text => text, fallback: null);

    public double? TryGetNumValue(string key) =>
        Read<double?>(key, text => double.Parse(text, CultureInfo.InvariantCulture), fallback: null);

    /// <summary>Does nothing: the configuration is only ever replaced by a newer one.</summary>
    public void ResetAll()
    {
    }

    private static bool IsOn(string key) => Instance.Read(key, bool.Parse, fallback: true);

    private static HttpRequest NewRequest(float timeout)
    {
        var facts = new OrderedDictionary<string, string>();
        foreach (var (key, value) in DeviceInfoUtils.GetDeviceInfoDict())
        {
            facts[key] = ServiceJson.TextOf(value);
        }

        return HttpRequest.Get(URLHelper.AssembleGetURLStr(URLHelper.APP_CONFIG, facts), timeout);
    }

    private T Read<T>(string key, Func<string, T> parse, T fallback)
    {
        try
        {
            return configs.TryGetValue(key, out var value)
                ? parse(ServiceJson.TextOf(value ?? throw new FormatException($"The setting {key} is null.")))
                : fallback;
        }
        catch (FormatException error)
        {
            ExceptionHelper.Handle(error);
            return fallback;
        }
    }

    private async Task FetchAsync(float timeout)
    {
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            try
            {
                Accept(NetworkHelper.DataInResponse<Dictionary<string, object?>>(await Http.Send(NewRequest(timeout))));
                return;
            }
            catch (Exception error)
            {
                ExceptionHelper.Handle(error);
            }
        }
    }

    private void Accept(Dictionary<string, object?>? fetched)
    {
        if (fetched is { Count: > 0 }
            && ServiceJson.Write(fetched) is var stored
            && AnswerBounds.Fits("a configuration", stored, AnswerBounds.LargestConfiguration))
        {
            configs = fetched;
            Preferences.SetString(Keys.APP_CONFIG_SAVE_KEY, stored);
        }
    }

    public static class Keys
    {
        public const string APP_CONFIG_SAVE_KEY = "GX.SH.ACM.ACK";
    }
}
