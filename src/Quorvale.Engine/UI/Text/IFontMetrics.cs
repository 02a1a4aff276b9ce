namespace Quorvale.Engine;

/// <summary>Measures characters for text layout.</summary>
public interface IFontMetrics
{
    /// <summary>How far a character moves the pen, as a fraction of the font size.</summary>
    float Advance(FontAsset font, int codePoint);
}
