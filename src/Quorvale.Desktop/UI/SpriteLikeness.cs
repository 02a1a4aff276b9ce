namespace Quorvale.Desktop;

/// <summary>
/// Tells sprites apart by what they show. A sprite written inside a template is made anew each time the template is,
/// and its picture should not be drawn again, nor kept twice, for every copy.
/// </summary>
internal sealed class SpriteLikeness : IEqualityComparer<Sprite>, IEqualityComparer<(Sprite Sprite, int Width)>
{
    public static readonly SpriteLikeness Instance = new();

    public bool Equals(Sprite? a, Sprite? b) =>
        ReferenceEquals(a, b) || (a is not null && b is not null && a.Key == b.Key && (a.Key != "" || ShowTheSame(a, b)));

    public int GetHashCode(Sprite sprite) => sprite.Key != ""
        ? sprite.Key.GetHashCode(StringComparison.Ordinal)
        : HashCode.Combine(sprite.Model, sprite.Svg, sprite.Size, sprite.Turn, sprite.Pitch, sprite.Zoom, sprite.Focus);

    public bool Equals((Sprite Sprite, int Width) a, (Sprite Sprite, int Width) b) =>
        a.Width == b.Width && Equals(a.Sprite, b.Sprite);

    public int GetHashCode((Sprite Sprite, int Width) key) => HashCode.Combine(GetHashCode(key.Sprite), key.Width);

    private static bool ShowTheSame(Sprite a, Sprite b) =>
        ReferenceEquals(a.Model, b.Model)
        && a.Svg == b.Svg
        && a.Size == b.Size
        && a.Border == b.Border
        && (a.Turn, a.Pitch, a.Zoom, a.Focus) == (b.Turn, b.Pitch, b.Zoom, b.Focus);
}
