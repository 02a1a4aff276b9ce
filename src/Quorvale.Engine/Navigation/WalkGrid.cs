/*
 * Turns floors and solids into a grid of numbered cells and answers questions about it. Rebuild
 * sizes the grid, paints floors and then solids, and numbers the connected cells; the queries only
 * read the result. One array holds it all: 0 is blocked, -1 is open but not yet numbered, and
 * higher numbers are regions. Cells are passed around as row * Width + column, so an index means
 * nothing after a rebuild that changes the grid's size or origin.
 */
namespace Quorvale.Engine;

/// <summary>The ground as square cells, each open if a person can stand at its centre.</summary>
internal sealed class WalkGrid
{
    public const float CellSize = 0.25f;

    /// <summary>Stands for "no cell".</summary>
    public const int None = -1;

    /// <summary>Asks <see cref="Nearest"/> for an open cell of whichever region.</summary>
    public const int AnyRegion = 0;

    private const int Blocked = 0;
    private const int Unlabelled = -1;

    private readonly Stack<int> flood = new();

    // Open cells that are connected share a region number above 0.
    private int[] regions = [];
    private Vector2 origin;
    private int height;

    public int Width { get; private set; }

    public int CellCount => Width * height;

    /// <summary>The largest region: the restaurant's floor, as opposed to pockets between furniture.</summary>
    public int MainRegion { get; private set; }

    /// <summary>
    /// The order matters: solids overwrite the floor beneath them, and numbering has to see the
    /// finished outline.
    /// </summary>
    public void Rebuild(Ground ground)
    {
        Cover(ground.Floors);
        foreach (ref readonly var floor in ground.Floors)
        {
            Paint(floor, FloorOutline.Seam, Unlabelled);
        }

        foreach (ref readonly var solid in ground.Solids)
        {
            Paint(solid, Body.DefaultRadius, Blocked);
        }

        LabelRegions();
    }

    /// <summary>
    /// There is no bounds check: callers step only from open cells, and the blocked border stops
    /// them before the array ends.
    /// </summary>
    public bool IsOpen(int cell) => regions[cell] != Blocked;

    public int RegionOf(int cell) => regions[cell];

    public Vector2 CenterOf(int cell) => origin + (new Vector2(cell % Width, cell / Width) * CellSize);

    /// <summary>The open cell of a region that is closest to a point.</summary>
    public int Nearest(Vector2 point, int region)
    {
        var (column, row) = Locate(point);
        var nearest = None;
        var nearestDistance = float.MaxValue;
        // Rings of cells are searched outwards. A cell in a ring is at least (ring - 0.5) cells
        // away, because Locate rounds to the nearest centre. With an open cell found at 0.3, ring
        // 1 (0.125) is still searched, but ring 2 (0.375) cannot do better.
        for (var ring = 0; ring < Math.Max(Width, height) && (ring - 0.5f) * CellSize < nearestDistance; ring++)
        {
            for (var y = Math.Max(row - ring, 0); y <= Math.Min(row + ring, height - 1); y++)
            {
                // The top and bottom rows of a ring are walked whole, the others only at their two
                // ends. Ring 0 counts as a top row, so the stride is never 0.
                var stride = Math.Abs(y - row) == ring ? 1 : 2 * ring;
                for (var x = column - ring; x <= column + ring; x += stride)
                {
                    var cell = (y * Width) + x;
                    // The column is tested first, since an x outside the grid would give a cell in
                    // another row.
                    if (x < 0 || x >= Width || !IsOpen(cell) || (region != AnyRegion && regions[cell] != region))
                    {
                        continue;
                    }

                    var distance = Vector2.Distance(CenterOf(cell), point);
                    if (distance < nearestDistance)
                    {
                        (nearest, nearestDistance) = (cell, distance);
                    }
                }
            }
        }

        return nearest;
    }

    /// <summary>Whether every cell that the line between two cells' centres passes through is open.</summary>
    public bool HasLineOfSight(int from, int to)
    {
        var across = (to % Width) - (from % Width);
        var along = (to / Width) - (from / Width);
        var (stepX, stepY) = (Math.Sign(across), Math.Sign(along) * Width);
        (across, along) = (Math.Abs(across), Math.Abs(along));
        // The sign of the error tells which side step keeps closer to the line; there are no
        // diagonal steps. For 2 across and 1 along it runs 1, -1, 3, 1, which steps across, along,
        // across. At 0 the step goes along. The starting cell itself is not tested.
        var error = across - along;
        for (var cell = from; cell != to;)
        {
            cell += error > 0 ? stepX : stepY;
            error += error > 0 ? -2 * along : 2 * across;
            if (!IsOpen(cell))
            {
                return false;
            }
        }

        return true;
    }

    private (int Column, int Row) Locate(Vector2 point)
    {
        var place = Vector2.Round((point - origin) / CellSize);
        return (Math.Clamp((int)place.X, 0, Width - 1), Math.Clamp((int)place.Y, 0, height - 1));
    }

    private void Cover(ReadOnlySpan<Footprint> floors)
    {
        // Starting at a floor's centre, not at zero, keeps the grid from stretching to the world's
        // origin.
        var min = floors.IsEmpty ? Vector2.Zero : floors[0].Center;
        var max = min;
        foreach (ref readonly var floor in floors)
        {
            min = Vector2.Min(min, floor.Center - floor.Extent);
            max = Vector2.Max(max, floor.Center + floor.Extent);
        }

        // A blocked border spares every search its bounds checks.
        origin = min - new Vector2(CellSize);
        // A floor 1 unit wide gets 4 + 4 = 8 columns, with centres from 0.25 before its lower edge
        // to 0.5 past its upper one.
        Width = (int)((max.X - min.X) / CellSize) + 4;
        height = (int)((max.Y - min.Y) / CellSize) + 4;
        if (regions.Length < CellCount)
        {
            regions = new int[CellCount];
        }

        Array.Fill(regions, Blocked);
    }

    private void Paint(in Footprint shape, float margin, int value)
    {
        var extent = shape.Extent + new Vector2(margin);
        var (left, bottom) = Locate(shape.Center - extent);
        var (right, top) = Locate(shape.Center + extent);
        for (var y = bottom; y <= top; y++)
        {
            for (var x = left; x <= right; x++)
            {
                if (shape.DistanceTo(origin + (new Vector2(x, y) * CellSize)) < margin)
                {
                    regions[(y * Width) + x] = value;
                }
            }
        }
    }

    private void LabelRegions()
    {
        var (count, largest) = (0, 0);
        for (var cell = 0; cell < CellCount; cell++)
        {
            if (regions[cell] == Unlabelled)
            {
                var size = Flood(cell, ++count);
                if (size > largest)
                {
                    (MainRegion, largest) = (count, size);
                }
            }
        }
    }

    /// <summary>
    /// Numbers a cell as it is pushed, not as it is popped, so none is pushed twice and the size is
    /// exact. Four sides are enough, because the search takes a diagonal only where the cells
    /// beside it are open too.
    /// </summary>
    private int Flood(int seed, int region)
    {
        ReadOnlySpan<int> sides = [1, -1, Width, -Width];
        var size = 0;
        regions[seed] = region;
        flood.Push(seed);
        while (flood.TryPop(out var cell))
        {
            size++;
            foreach (var side in sides)
            {
                if (regions[cell + side] == Unlabelled)
                {
                    regions[cell + side] = region;
                    flood.Push(cell + side);
                }
            }
        }

        return size;
    }
}
