namespace Quorvale.Engine;

/// <summary>The triangles of one shape and where they are, so that a large mesh can be drawn in part.</summary>
public readonly record struct Piece(IndexRange Range, Bounds Bounds);
