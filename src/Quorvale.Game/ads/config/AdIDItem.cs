using System.Text.Json;
using System.Text.Json.Serialization;

namespace VLMA.Ads;

/// <summary>An ad unit's id, with the digest that shows it to be ours.</summary>
public sealed class AdIDItem
{
    [JsonPropertyName("id")]
    public string? Id { get; init; }

    [JsonPropertyName("check_id")]
    public string? CheckID { get; init; }

    /// <summary>The id object stored under a source's name, or null when there is none or it is malformed.</summary>
    public static AdIDItem? ConvertFrom(Dictionary<string, JsonElement>? map, string? sourceName)
    {
        try
        {
            return AdConfigHelper.GetConfigValueSafe(map, sourceName)?.Deserialize<AdIDItem>();
        }
        catch (JsonException e)
        {
            ExceptionHelper.Handle(e);
            return null;
        }
    }

    public bool IsValid() => AdConfigHelper.VerifyId(Id, CheckID);
}
