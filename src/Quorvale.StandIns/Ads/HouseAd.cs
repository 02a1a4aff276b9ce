namespace Quorvale.StandIns;

/// <summary>One of our own ads, in its full-screen and its banner form.</summary>
[Asset("house-ads")]
public sealed class HouseAd : IKeyed
{
    public string Key { get; private set; } = "";

    public Template Poster { get; init; } = null!;

    public Template Banner { get; init; } = null!;
}
