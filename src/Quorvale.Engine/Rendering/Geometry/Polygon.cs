namespace Quorvale.Engine;

/// <summary>Plane geometry of closed outlines.</summary>
internal static class Polygon
{
    /// <summary>Positive for an outline that runs anticlockwise.</summary>
    public static float SignedArea(IReadOnlyList<Vector2> corners) =>
        corners.Select((corner, i) => Vector2.Cross(corner, corners[(i + 1) % corners.Count])).Sum() / 2;

    /// <summary>The normal of an edge of an anticlockwise outline.</summary>
    public static Vector2 OutwardNormal(Vector2 from, Vector2 to) =>
        Vector2.Normalize(new Vector2(to.Y - from.Y, from.X - to.X));

    /// <summary>Cuts an anticlockwise outline, convex or not, into triangles by clipping its ears.</summary>
    public static IEnumerable<(int A, int B, int C)> Triangles(IReadOnlyList<Vector2> corners)
    {
        List<int> left = [.. Enumerable.Range(0, corners.Count)];
        while (left.Count > 2)
        {
            // An outline that crosses itself may have no ear; any corner then ends the search.
            int ear = Enumerable.Range(0, left.Count).FirstOrDefault(at => IsEar(corners, left, at));
            yield return CornerAt(left, ear);
            left.RemoveAt(ear);
        }
    }

    private static (int A, int B, int C) CornerAt(List<int> left, int at) =>
        (left[(at + left.Count - 1) % left.Count], left[at], left[(at + 1) % left.Count]);

    private static bool IsEar(IReadOnlyList<Vector2> corners, List<int> left, int at)
    {
        var (first, second, third) = CornerAt(left, at);
        var (a, b, c) = (corners[first], corners[second], corners[third]);
        return Vector2.Cross(b - a, c - b) > 0 && !left.Select(i => corners[i]).Any(point =>
            point != a && point != b && point != c
            && Vector2.Cross(b - a, point - a) >= 0
            && Vector2.Cross(c - b, point - b) >= 0
            && Vector2.Cross(a - c, point - c) >= 0);
    }
}
