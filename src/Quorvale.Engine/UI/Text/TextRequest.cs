namespace Quorvale.Engine;

/// <summary>Everything that a text's layout depends on.</summary>
internal readonly record struct TextRequest(
    string Text,
    FontAsset Font,
    IFontMetrics Metrics,
    Vector2 Box,
    float FontSize,
    float MinFontSize,
    TextAlignment Alignment,
    bool Wraps);
