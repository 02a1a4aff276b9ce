namespace Quorvale.Engine;

/// <summary>
/// Text that wraps in its rectangle and shrinks until it fits. Lines that still do not fit are left out.
/// </summary>
[Shorthand(nameof(Text))]
public sealed class Label : Graphic
{
    private readonly TextLayout layout = new();
    private FontAsset? chosenFont;

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text { get; set => field = value ?? ""; } = "";

    public FontAsset Font
    {
        get => chosenFont ??= Assets.Load<FontAsset>(FontAsset.DefaultKey);
        set => chosenFont = value;
    }

    public TextStyle? Style { get; set; }

    /// <summary>Takes the place of the style's outline colour.</summary>
    public Color? OutlineColor { get; set; }

    public float FontSize { get; set; } = 32;

    /// <summary>The fraction of the font size that the text may shrink to; 1 keeps its size.</summary>
    public float MinScale { get; set; } = 0.6f;

    public TextAlignment Align { get; set; }

    public bool Wraps { get; set; } = true;

    /// <summary>The width of the text at full size, without wrapping.</summary>
    public float PreferredWidth => Layout.PreferredSize.X;

    /// <summary>The height of the text at full size, wrapped to the present width.</summary>
    public float PreferredHeight => Layout.PreferredSize.Y;

    /// <summary>How many characters, from the start of the text, are on lines that show.</summary>
    public int VisibleCharacterCount => Layout.VisibleLength;

    public TextLayout Layout => LayoutIn(UiRect.AreaOf(Node));

    /// <summary>The layout for a rectangle that the caller already knows.</summary>
    public TextLayout LayoutIn(Rect bounds)
    {
        var box = bounds.Size;
        var metrics = Launch.State<Typesetting>().Metrics;
        layout.Update(new TextRequest(Text, Font, metrics, box, FontSize, FontSize * MinScale, Align, Wraps));
        return layout;
    }
}
