namespace Quorvale.Engine;

/// <summary>Typical character widths, for runs that draw nothing and so load no fonts.</summary>
public sealed class EstimatedFontMetrics : IFontMetrics
{
    public float Advance(FontAsset font, int codePoint) => codePoint switch
    {
        ' ' or '\u00A0' or '.' or ',' or ':' or '!' or '\'' or 'i' or 'l' or 'j' => 0.28f,
        >= 'A' and <= 'Z' => 0.68f,
        >= 0x2E80 => 1,
        _ => 0.58f,
    };
}
