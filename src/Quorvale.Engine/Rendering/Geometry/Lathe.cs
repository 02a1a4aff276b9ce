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
        // Corners sit half a step off the axes, so that four sides make a square along them.
        Span<Vector3> halfSteps = stackalloc Vector3[2 * Sides + 1];
        for (int step = 0; step < halfSteps.Length; step++)
        {
            var (sin, cos) = MathF.SinCos(step * MathF.PI / Sides);
            halfSteps[step] = new Vector3(sin, 1, cos);
        }

        IndexRange? previous = null;
        for (int i = 0; i < profile.Count; i++)
        {
            var loop = AddLoop(builder, profile[i], halfSteps);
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

    private IndexRange AddLoop(GeometryBuilder builder, ProfilePoint point, ReadOnlySpan<Vector3> halfSteps)
    {
        int start = builder.VertexCount;
        bool isPole = point.Position.X < OnAxis && FacesAlongAxis(point);
        var reach = new Vector3(point.Position, point.Position.X) * Stretch;
        var facing = new Vector3(point.Normal, point.Normal.X) / Stretch;
        for (int corner = 1; corner < (isPole ? 2 : halfSteps.Length); corner += 2)
        {
            var position = reach * halfSteps[corner];
            builder.AddVertex(position, facing * halfSteps[IsFaceted ? corner - 1 : corner]);
            if (IsFaceted && !isPole)
            {
                builder.AddVertex(position, facing * halfSteps[corner + 1]);
            }
        }

        return new IndexRange(start, builder.VertexCount);
    }
}
