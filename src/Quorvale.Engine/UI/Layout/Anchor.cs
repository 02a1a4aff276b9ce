namespace Quorvale.Engine;

/// <summary>The usual places for a <see cref="UiRect"/> in its parent.</summary>
public enum Anchor
{
    Center,
    Top,
    Bottom,
    Left,
    Right,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,

    /// <summary>Fills the parent.</summary>
    Stretch,

    /// <summary>As wide as the parent, on its top edge.</summary>
    StretchTop,

    /// <summary>As wide as the parent, half-way up.</summary>
    StretchMiddle,

    /// <summary>As wide as the parent, on its bottom edge.</summary>
    StretchBottom,
}
