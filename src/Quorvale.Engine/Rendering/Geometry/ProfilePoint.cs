namespace Quorvale.Engine;

/// <summary>A point of an outline that is turned about y. In both vectors x is outwards and y is up.</summary>
internal readonly record struct ProfilePoint(Vector2 Position, Vector2 Normal);
