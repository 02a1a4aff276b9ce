using System.Text.Json.Serialization;

namespace VLMA.Ads;

/// <summary>Asks for a loader of one kind of ad from one source.</summary>
public sealed class ADMediationItem
{
    [JsonPropertyName("source")]
    public string? Source { get; init; }

    [JsonPropertyName("type")]
    public int Type { get; init; }

    public ADSource? ADSource() => Ads.ADSource.ConvertFrom(Source);

    public ADType ADType() => Enum.IsDefined((ADType)Type) ? (ADType)Type : Ads.ADType.Unkonwn;
}
