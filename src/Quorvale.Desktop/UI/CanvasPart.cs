namespace Quorvale.Desktop;

/// <summary>A part of what the canvases show: the chosen canvases, less the graphics that a filter leaves out.</summary>
public sealed record CanvasPart(Func<Canvas, bool> Canvases, Func<PlacedGraphic, bool>? Graphics = null)
{
    /// <summary>How many parts one picture holds, a bit of a pixel each.</summary>
    public const int PerPicture = 32;
}
