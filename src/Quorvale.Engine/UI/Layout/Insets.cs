namespace Quorvale.Engine;

/// <summary>Distances inward from four edges. Content writes one number, [x, y] or [left, top, right, bottom].</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom) : IContentValue<Insets>
{
    public Vector2 LeftBottom => new(Left, Bottom);

    public Vector2 RightTop => new(Right, Top);

    public Vector2 Total => LeftBottom + RightTop;

    public static Insets Read(ContentNode node, ContentCatalog catalog)
    {
        return default;
    }
}
