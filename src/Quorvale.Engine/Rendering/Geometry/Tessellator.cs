/*
 * Picks the builder routine for one shape and decides how many sides, rows and bevel steps it
 * gets. AddShape sends the part to Lathe, Prism, Tube or RoundedBox, all of which write to the
 * shared builder. Counts come from the fineness for this detail and transform, bounded by the
 * part's own side count if it has one. It doesn't call BeginShape or EndShape, so the caller must
 * put those around AddShape.
 */
namespace Quorvale.Engine;

/// <summary>Turns one shape into as many triangles as its size and the level of detail call for.</summary>
internal readonly struct Tessellator(GeometryBuilder builder, MeshShape shape, Detail detail)
{
    private const float UsualBevel = 0.07f;
    private const float UsualPrismBevel = 0.03f;
    private const float SmallestOutline = 0.3f;
    private const int MostFacetedSides = 6;
    private const int MostExactSides = 8;
    private const int FewestDiscSides = 6;

    private readonly ModelPart part = shape.Part;
    private readonly Fineness fineness = Fineness.Of(detail, shape.Transform);

    /// <summary>
    /// Null when the part names no count, which callers take as no limit.
    /// </summary>
    private int? SideLimit => part.Sides is { } sides ? Fineness.Relax(Math.Max(sides, 3), detail) : null;

    public void AddShape()
    {
        // The first case that matches wins, and a part that matches none adds nothing.
        switch (part)
        {
            case { Box: { } size } when Shows(size):
                AddBox(size);
                break;
            case { Ball: { } size } when Shows(size):
                Oval(size).Turn(builder, Profiles.Ball(Rows(size, MathF.PI, fewest: 2)));
                break;
            case { Dome: { } size } when Shows(size):
                // A dome is half a ball, so it is measured as the ball of twice its height; the
                // half ball of height 0.5 then stretches to exactly size.Y.
                var whole = size with { Y = size.Y * 2 };
                Oval(whole).Turn(builder, Profiles.Dome(Rows(whole, MathF.PI / 2, fewest: 1)));
                break;
            case { Cylinder: { } size } when Shows(size):
                AddCylinder(size.X / 2, size.X / 2 * part.Taper, size.Y);
                break;
            case { Cone: { } size } when Shows(size):
                AddCylinder(size.X / 2, 0, size.Y);
                break;
            case { Capsule: { } size } when Shows(size):
                int steps = fineness.Steps(size.X / 2, MathF.PI / 2);
                Round(size.X / 2).Turn(builder, Profiles.Capsule(size.X / 2, size.Y, steps));
                break;
            case { Ring: { } size } when Shows(size):
                // The size gives the outer and tube diameters: 1 and 0.2 make a circle of radius
                // 0.4 with a tube of 0.1, which reaches 0.5.
                AddRing((size.X - size.Y) / 2, size.Y / 2);
                break;
            case { Lathe: { Length: > 1 } outline }:
                // Through has already led the outline to the axis or closed it, so lids would
                // double its ends.
                Round(outline.Max(point => point.X)).Turn(builder, Profiles.Through(outline), addLids: false);
                break;
            case { Prism: { Length: > 2 } outline }:
                float bevel = Bevel(UsualPrismBevel, part.Height);
                // A bevel too small to earn a step is dropped altogether, leaving sharp edges.
                Prism.Add(builder, outline, part.Height, fineness.BevelSteps(bevel) > 0 ? bevel : 0);
                break;
            case { Tube: { } path }:
                AddTube(path, part.Thickness / 2, part.Taper);
                break;
            case { Quad: { } size }:
                // Four lathe corners lie at 0.5 from the centre on the diagonals, about 0.354
                // along each axis; the root of 2 brings that to 0.5, half the wanted side.
                AddSheet(size * MathF.Sqrt(2), sides: 4);
                break;
            case { Disc: { } size } when Shows(size):
                int sides = Sides(MathF.Max(size.X, size.Y) / 2);
                // The minimum holds only if the part leaves the count open, so a triangle stays a
                // triangle.
                AddSheet(size, part.Sides is null ? Math.Max(sides, FewestDiscSides) : sides);
                break;
        }
    }

    private static float Longest(Vector3 size) => MathF.Max(size.X, MathF.Max(size.Y, size.Z));

    private bool Shows(Vector2 size) => Shows(new Vector3(size, 0));

    /// <summary>
    /// Only the outline detail leaves shapes out, and only when their longest side is under 0.3.
    /// </summary>
    private bool Shows(Vector3 size) => detail != Detail.Outline || Longest(size) >= SmallestOutline;

    /// <summary>A few sides are a shape that the author wants; many are only a limit.</summary>
    private int Sides(float radius) => part.Sides switch
    {
        int few and <= MostExactSides when few <= MostFacetedSides || detail != Detail.Icon => Math.Max(few, 3),
        _ => LimitedSides(radius),
    };

    private int LimitedSides(float radius) => Math.Min(fineness.Sides(radius), SideLimit ?? int.MaxValue);

    /// <summary>
    /// Comparing a missing count gives false, so such shapes are shaded smooth.
    /// </summary>
    private Lathe Round(float radius) => new(Sides(radius), part.Sides <= MostFacetedSides, Vector3.One);

    private Lathe Oval(Vector3 size)
    {
        // The mean of the two horizontal radii. Sides is bypassed, so on ovals even a small count
        // is only a limit.
        int sides = LimitedSides((size.X + size.Z) / 4);

        // A handful of sides cuts off so much that an eye would shrink to a dot.
        float swell = sides <= MostFacetedSides ? 1 / MathF.Sqrt(MathF.Cos(MathF.PI / sides)) : 1;
        // Six sides swell by about 1.07, which puts corners at 1.07 and the middles of sides at
        // 0.93 of the true radius. The tiny minimum keeps Lathe from dividing normals by zero on a
        // flat oval.
        return new Lathe(sides, IsFaceted: false, Vector3.Max(size, new Vector3(1e-4f)) * new Vector3(swell, 1, swell));
    }

    private int Rows(Vector3 size, float radians, int fewest)
    {
        // An average radius in which height counts double; a ball of diameter 1 gives (2 + 1) / 6
        // = 0.5.
        int rows = fineness.Steps((size.Y * 2 + MathF.Min(size.X, size.Z)) / 6, radians);
        // Keeps rows in proportion to sides: a limit of 8 over half a turn allows 4 + 1 = 5.
        int limit = SideLimit is { } sides ? (int)MathF.Ceiling(sides * radians / MathF.Tau) + 1 : rows;
        return Math.Max(fewest, Math.Min(rows, limit));
    }

    /// <summary>
    /// With nothing set, a thickness of 0.2 gets min(0.07, 0.05) = 0.05. The upper bound is half
    /// the thickness, so opposite bevels can't cross, and Abs keeps it from going below 0, where
    /// Math.Clamp throws.
    /// </summary>
    private float Bevel(float usual, float thinnest) =>
        Math.Clamp(part.Bevel ?? MathF.Min(usual, thinnest / 4), 0, MathF.Abs(thinnest) / 2);

    private void AddBox(Vector3 size)
    {
        float bevel = Bevel(UsualBevel, MathF.Min(size.X, MathF.Min(size.Y, size.Z)));
        RoundedBox.Add(builder, size, bevel, fineness.BevelSteps(bevel));
    }

    private void AddCylinder(float bottomRadius, float topRadius, float height)
    {
        float radius = MathF.Max(bottomRadius, topRadius);
        float bevel = Bevel(UsualBevel, MathF.Min(height, radius * 2));
        Round(radius).Turn(
            builder, Profiles.Cylinder(bottomRadius, topRadius, height, bevel, fineness.BevelSteps(bevel)));
    }

    private void AddRing(float radius, float tubeRadius)
    {
        if (part.Arc >= 360)
        {
            var lathe = Round(radius + tubeRadius);
            lathe.Turn(builder, Profiles.Ring(radius, tubeRadius, fineness.Sides(tubeRadius)), addLids: false);
            return;
        }

        float arc = float.DegreesToRadians(part.Arc);
        // At least two segments, plus one for the closing point. A negative arc counts by its size
        // but still runs backwards in the loop below.
        var path = new Vector3[Math.Max(2, fineness.Steps(radius, MathF.Abs(arc))) + 1];
        for (int i = 0; i < path.Length; i++)
        {
            var (sin, cos) = MathF.SinCos(arc * i / (path.Length - 1));
            path[i] = new Vector3(sin, 0, cos) * radius;
        }

        Tube.Add(builder, path, tubeRadius, taper: 1, fineness.Sides(tubeRadius));
    }

    /// <summary>
    /// Measured at the wider end, as every loop of the tube has the same number of sides.
    /// </summary>
    private void AddTube(Vector3[] path, float radius, float taper) =>
        Tube.Add(builder, path, radius, taper, Sides(radius * MathF.Max(1, taper)));

    /// <summary>Both faces, so that a sheet can be stood up as a flag or a leaf.</summary>
    private void AddSheet(Vector2 size, int sides)
    {
        var lathe = new Lathe(sides, IsFaceted: false, new Vector3(size.X, 1, size.Y));
        // A profile of one point makes no band, only its lid.
        lathe.Turn(builder, [new ProfilePoint(new Vector2(0.5f, 0), Vector2.UnitY)]);
        lathe.Turn(builder, [new ProfilePoint(new Vector2(0.5f, 0), -Vector2.UnitY)]);
    }
}
