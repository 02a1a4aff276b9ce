namespace Quorvale.Engine;

/// <summary>Holds the metrics that one launch lays text out with. A host that draws text puts its own here.</summary>
public sealed class Typesetting
{
    public IFontMetrics Metrics { get; set; } = new EstimatedFontMetrics();
}
