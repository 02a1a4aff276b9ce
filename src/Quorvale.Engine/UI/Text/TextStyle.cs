namespace Quorvale.Engine;

/// <summary>How a label's letters are finished. Lengths are fractions of the font size.</summary>
[Asset("text-styles")]
public sealed class TextStyle : IKeyed
{
    public string Key { get; private set; } = "";

    /// <summary>The font's name, a hyphen and the variant's name.</summary>
    public string Name => Key;

    /// <summary>How much the strokes are fattened on each side.</summary>
    public float Weight { get; init; }

    public float Outline { get; init; }

    /// <summary>How far below the letters their outline is repeated, as a shadow.</summary>
    public float Shadow { get; init; }

    public Color OutlineColor { get; init; } = Color.Black;
}
