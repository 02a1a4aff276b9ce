using System.Text.Json;
using System.Text.Json.Serialization;

namespace VLMA.Ads;

/// <summary>The banner's section. The game reads only its ids and its mediation list.</summary>
public sealed class BannerConfigItem
{
    [JsonPropertyName("disable")]
    public bool Disable { get; init; }

    /// <summary>The id objects of banners, by source.</summary>
    [JsonPropertyName("banner_video")]
    public Dictionary<string, JsonElement>? BannerVideo { get; init; }

    [JsonPropertyName("mediation")]
    public List<ADMediationItem?>? Mediation { get; init; }

    /// <summary>The usable units, in the order in which they are tried.</summary>
    public IEnumerable<(ADType Type, string Id)> Units() =>
        AdConfigHelper.VerifiedUnits(Mediation, type => type == ADType.Banner ? BannerVideo : null);
}
