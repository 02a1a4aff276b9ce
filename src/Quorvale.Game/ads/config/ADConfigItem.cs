using System.Text.Json;
using System.Text.Json.Serialization;

namespace VLMA.Ads;

/// <summary>The section of one placement. The game reads only its ids and its mediation list.</summary>
public sealed class ADConfigItem
{
    [JsonPropertyName("disable")]
    public bool Disable { get; init; }

    /// <summary>The id objects of rewarded ads, by source.</summary>
    [JsonPropertyName("reward_video")]
    public Dictionary<string, JsonElement>? RewardVideo { get; init; }

    /// <summary>The id objects of interstitials, by source.</summary>
    [JsonPropertyName("interstitial")]
    public Dictionary<string, JsonElement>? Interstitial { get; init; }

    [JsonPropertyName("mediation")]
    public List<ADMediationItem?>? Mediation { get; init; }

    [JsonPropertyName("count_down_interval")]
    public int CountdownInterval { get; init; }

    [JsonPropertyName("retry_base_interval")]
    public int RetryBaseInterval { get; init; }

    /// <summary>The usable units, in the order in which they are tried.</summary>
    public IEnumerable<(ADType Type, string Id)> Units() => AdConfigHelper.VerifiedUnits(Mediation, type => type switch
    {
        ADType.Interstitial => Interstitial,
        ADType.RewardedVideo => RewardVideo,
        _ => null,
    });
}
