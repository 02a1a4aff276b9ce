namespace Quorvale.Engine;

/// <summary>Some of a sheet's pictures. Pages let each restaurant keep its icons in a file of its own.</summary>
[Asset("icons")]
public sealed class SpriteSheetPage
{
    /// <summary>The path of the sheet that this page belongs to.</summary>
    public string Sheet { get; init; } = null!;

    public Dictionary<string, Sprite> Sprites { get; init; } = [];
}
