namespace Quorvale.Engine;

/// <summary>Where a canvas is drawn.</summary>
public enum CanvasSpace
{
    /// <summary>Over everything, in screen units. Only these canvases meet the pointer.</summary>
    Screen,

    /// <summary>At its node's place in the world, over the whole scene.</summary>
    Floating,

    /// <summary>At its node's place in the world, hidden by whatever stands in front of it.</summary>
    Floor,
}
