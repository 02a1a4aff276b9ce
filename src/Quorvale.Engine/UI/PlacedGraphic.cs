namespace Quorvale.Engine;

/// <summary>A graphic as it shows at this moment.</summary>
/// <param name="Graphic">What is shown.</param>
/// <param name="Bounds">Its rectangle, in its node's space.</param>
/// <param name="Transform">From its node's space to the screen, or to the world on a world canvas.</param>
/// <param name="Tint">What the groups and controls above it multiply its colours by.</param>
/// <param name="Clip">The part of the screen that it is confined to, inside a scroll view.</param>
/// <param name="BlocksPointer">Whether the pointer stops at it.</param>
public readonly record struct PlacedGraphic(
    Graphic Graphic, Rect Bounds, Matrix4x4 Transform, Vector4 Tint, Rect? Clip, bool BlocksPointer)
{
    /// <summary>
    /// Whether it has scrolled so far out of its view that nothing of it can show, however it is turned.
    /// </summary>
    public bool IsClippedAway =>
        Clip is { } clip
        && Math.Abs(Vector2.Transform(Bounds.Center, Transform).Y - clip.Center.Y)
            > (clip.Height / 2) + Bounds.Height + Bounds.Width;

    public bool Contains(Vector2 screenPoint)
    {
        if (Clip is { } clip && !clip.Contains(screenPoint))
        {
            return false;
        }

        var flat = new Matrix3x2(
            Transform.M11, Transform.M12, Transform.M21, Transform.M22, Transform.M41, Transform.M42);
        return Matrix3x2.Invert(flat, out var toLocal) && Bounds.Contains(Vector2.Transform(screenPoint, toLocal));
    }
}
