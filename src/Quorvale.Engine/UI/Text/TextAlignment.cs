namespace Quorvale.Engine;

/// <summary>Where text sits in its box. Those that do not say "top" are centred vertically.</summary>
public enum TextAlignment
{
    Center,
    Left,
    Right,
    Top,
    TopLeft,
}
