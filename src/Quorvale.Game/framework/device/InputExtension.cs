namespace VLMA.Utility;

/// <summary>Tells whether a finger is on the screens or on the world behind them.</summary>
public static class InputExtension
{
    public static bool IsMouseRaycastUI(string? filter = null) => Raycast(Pointer.Position, filter);

    public static bool IsTouchRaycastUI(Vector2 touch, string? filter = null) => Raycast(touch, filter);

    /// <summary>Whether a graphic is at the point, unless the topmost one's name starts with the prefix.</summary>
    public static bool Raycast(Vector2 position, string? filterPrefix) =>
        Pointer.Raycast(position) is { } hit
        && (filterPrefix.IsNullOrEmpty() || !hit.Node.Name.StartsWith(filterPrefix, StringComparison.Ordinal));
}
