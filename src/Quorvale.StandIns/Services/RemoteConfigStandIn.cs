/*
 * Answers typed remote-config reads from values kept as text. FetchAndActivate rebuilds the
 * activated set from the JSON file and lays Values over it; the getters look there first and then
 * in the defaults. Before the first fetch that succeeds only the defaults answer, and a failed
 * fetch leaves the activated set as it was.
 */
using System.Globalization;
using System.Text.Json;

namespace Quorvale.StandIns;

/// <summary>Serves the remote values of <c>remote-config.json</c> in the data folder.</summary>
public sealed class RemoteConfigStandIn(string? dataFolder, ServiceLog log) : IRemoteConfig
{
    public const string FileName = "remote-config.json";

    private IReadOnlyDictionary<string, object?> defaults = new Dictionary<string, object?>();
    private Dictionary<string, string> activated = [];

    /// <summary>
    /// Needed because Func cannot express an out parameter.
    /// </summary>
    private delegate bool Parser<T>(string text, out T value);

    /// <summary>Values that the next fetch finds, over those of the file.</summary>
    public Dictionary<string, object> Values { get; } = [];

    /// <summary>Makes every fetch fail.</summary>
    public bool Fails { get; set; }

    public Task Configure(TimeSpan fetchTimeout, TimeSpan minimumFetchInterval)
    {
        log.Write("remote-config", "settings", new { fetchTimeout, minimumFetchInterval });
        return Task.CompletedTask;
    }

    public Task SetDefaults(IReadOnlyDictionary<string, object?> values)
    {
        defaults = values;
        return Task.CompletedTask;
    }

    public async Task<bool> FetchAndActivate()
    {
        await Launch.Lifetime.NextFrame();
        if (Fails)
        {
            return false;
        }

        // A JSON null is dropped, so its key falls back to the default. Strings give their content
        // and numbers their raw text.
        activated = LocalJson.Read(dataFolder, FileName)
            .Where(member => member.Value.ValueKind != JsonValueKind.Null)
            .ToDictionary(member => member.Key, member => member.Value.ToString());
        foreach (var (key, value) in Values)
        {
            activated[key] = TextOf(value);
        }

        log.Write("remote-config", "activated", activated);
        return true;
    }

    public bool GetBool(string key) => Read<bool>(key, TryParseSwitch);

    /// <summary>
    /// With "abc" activated and a default of 5 this gives 5; when neither text parses it gives 0.
    /// </summary>
    public long GetLong(string key) =>
        Read(key, (string text, out long value) => long.TryParse(text, CultureInfo.InvariantCulture, out value));

    public double GetDouble(string key) =>
        Read(key, (string text, out double value) => double.TryParse(text, CultureInfo.InvariantCulture, out value));

    /// <summary>
    /// Only a missing key falls back here; an activated empty string is returned as it is.
    /// </summary>
    public string GetString(string key) => activated.GetValueOrDefault(key) ?? DefaultText(key);

    private static string TextOf(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    /// <summary>
    /// Takes 1 and 0 besides true and false, in any case of letters.
    /// </summary>
    private static bool TryParseSwitch(string text, out bool value) =>
        bool.TryParse(text switch { "1" => "true", "0" => "false", _ => text }, out value);

    /// <summary>
    /// An unknown key gives an empty text, never null.
    /// </summary>
    private string DefaultText(string key) => TextOf(defaults.GetValueOrDefault(key));

    // A remote value of the wrong type counts as absent.
    private T Read<T>(string key, Parser<T> parse)
        where T : struct =>
        parse(GetString(key), out var value) || parse(DefaultText(key), out value) ? value : default;
}
