namespace VLMA.Global.Localization;

/// <summary>A language's font, with its text styles by variant name.</summary>
[Asset("font-sets")]
public sealed class LocalizationAsset
{
    public FontAsset FontAsset { get; init; } = null!;

    public Dictionary<string, TextStyle> FontMaterialDict { get; init; } = [];
}
