using System.Text.Json.Serialization;

namespace VLMA.Ads;

/// <summary>Which ad units the game uses, as the back end sends it and as it is stored.</summary>
public sealed class ADConfig
{
    [JsonPropertyName("passive_ad")]
    public ADConfigItem? PassiveAd { get; init; }

    [JsonPropertyName("manual_ad")]
    public ADConfigItem? ManualAd { get; init; }

    [JsonPropertyName("banner_ad")]
    public BannerConfigItem? BannerAd { get; init; }
}
