namespace Quorvale.Engine;

/// <summary>How an image uncovers as its fill amount rises.</summary>
public enum FillMode
{
    /// <summary>From left to right.</summary>
    Bar,

    /// <summary>From bottom to top.</summary>
    Rising,

    /// <summary>Clockwise from twelve o'clock.</summary>
    Radial,
}
