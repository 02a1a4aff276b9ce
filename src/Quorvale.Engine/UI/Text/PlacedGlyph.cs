namespace Quorvale.Engine;

/// <summary>
/// A character and the start of its baseline, measured from the lower-left corner of the label's box.
/// </summary>
public readonly record struct PlacedGlyph(int CodePoint, Vector2 Origin);
