namespace Quorvale.Engine;

/// <summary>
/// Distances inward from four edges. Content writes one number, [x, y] or [left, top, right, bottom].
/// </summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom) : IContentValue<Insets>
{
    public Vector2 LeftBottom => new(Left, Bottom);

    public Vector2 RightTop => new(Right, Top);

    public Vector2 Total => LeftBottom + RightTop;

    public static Insets Read(ContentNode node, ContentCatalog catalog)
    {
        var items = (node as ContentList)?.Items ?? [node];
        return items.Select(item => (float)item.AsScalar().Number).ToArray() switch
        {
            [var all] => new Insets(all, all, all, all),
            [var x, var y] => new Insets(x, y, x, y),
            [var left, var top, var right, var bottom] => new Insets(left, top, right, bottom),
            _ => throw node.Error("expected one, two or four numbers"),
        };
    }
}
