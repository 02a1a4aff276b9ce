namespace Quorvale.Desktop;

/// <summary>
/// A letter and its outline, both white. <paramref name="Box"/> is their place around the pen, in font sizes.
/// </summary>
internal readonly record struct GlyphPicture(Rect Box, AtlasRegion Body, AtlasRegion? Outline);
