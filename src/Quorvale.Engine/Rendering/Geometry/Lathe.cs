namespace Quorvale.Engine;

/// <summary>Turns an outline about y.</summary>
/// <param name="IsFaceted">Shades each side as a flat face.</param>
/// <param name="Stretch">Scales the result, to make ovals.</param>
internal readonly record struct Lathe(int Sides, bool IsFaceted, Vector3 Stretch)
{
    private const float OnAxis = 1e-5f;

    /// <summary>Ends that lie off the axis and face along it get a lid, if asked.</summary>
    public void Turn(GeometryBuilder builder, List<ProfilePoint> profile, bool addLids = true)
    {
        IndexRange? previous = null;
        for (int i = 0; i < profile.Count; i++)
        {
            var loop = AddLoop(builder, profile[i]);
            if (previous is { } lower)
            {
                builder.AddBand(lower, loop);
            }

            if (addLids && (i == 0 || i == profile.Count - 1) && FacesAlongAxis(profile[i]))
            {
                builder.AddCap(loop);
            }

            previous = loop;
        }
    }

    private static bool FacesAlongAxis(ProfilePoint point) => MathF.Abs(point.Normal.X) < OnAxis;

    private IndexRange AddLoop(GeometryBuilder builder, ProfilePoint point)
    {
        int start = builder.VertexCount;
        bool isPole = point.Position.X < OnAxis && FacesAlongAxis(point);
        for (int side = 0; side < (isPole ? 1 : Sides); side++)
        {
            // Corners sit half a step off the axes, so that four sides make a square along them.
            var position = Around(point.Position, side + 0.5f) * Stretch;
            builder.AddVertex(position, Around(point.Normal, IsFaceted ? side : side + 0.5f) / Stretch);
            if (IsFaceted && !isPole)
            {
                builder.AddVertex(position, Around(point.Normal, side + 1) / Stretch);
            }
        }

        return new IndexRange(start, builder.VertexCount);
    }

    private Vector3 Around(Vector2 point, float side)
    {
        var (sin, cos) = MathF.SinCos(side * MathF.Tau / Sides);
        return new Vector3(point.X * sin, point.Y, point.X * cos);
    }
}
