namespace Quorvale.Engine;

/// <summary>Answers where a person can stand and walk, as the ground is now.</summary>
public sealed class Pathfinder
{
    private readonly Ground ground = Launch.State<Ground>();
    private readonly WalkGrid grid = new();
    private readonly GridSearch search;
    private int builtVersion = -1;

    public Pathfinder() => search = new GridSearch(grid);

    /// <summary>Changes whenever earlier paths may have become wrong.</summary>
    public int Version => ground.Version;

    /// <summary>Whether a person can stand here without touching anything.</summary>
    public bool IsFree(Vector3 point) => ground.IsFree(Footprint.Flatten(point), Body.DefaultRadius);

    /// <summary>The nearest place to a point where a person can stand clear of everything, and which suits.</summary>
    public Vector3 NearestFree(Vector3 point, Func<Vector3, bool> suits)
    {
        var open = ground.NearestFree(
            Footprint.Flatten(point), Body.DefaultRadius, spot => suits(new Vector3(spot.X, point.Y, spot.Y)));
        return new Vector3(open.X, point.Y, open.Y);
    }

    /// <summary>Whether someone who keeps out of obstacles can get within some distance of a point.</summary>
    public bool IsReachable(Vector3 from, Vector3 to, float within = WalkGrid.CellSize)
    {
        var start = NearestCell(from, WalkGrid.AnyRegion);
        if (start == WalkGrid.None)
        {
            return ground.Floors.IsEmpty;
        }

        var goal = NearestCell(to, grid.RegionOf(start));
        return Vector2.Distance(grid.CenterOf(goal), Footprint.Flatten(to)) <= within;
    }

    /// <summary>
    /// Fills <paramref name="path"/> with the points to walk through, of which the last is <paramref name="to"/>.
    /// There always is a path: an end that is not in the open, such as a stool, is joined to it by a straight line.
    /// </summary>
    public void FindPath(Vector3 from, Vector3 to, List<Vector3> path)
    {
        path.Clear();
        var (start, goal) = ChooseEnds(from, to);
        if (start != goal)
        {
            var corners = search.FindCorners(start, goal);
            var first = IsOnCell(from, start) ? 1 : 0;
            var last = corners.Count - (IsOnCell(to, goal) ? 2 : 1);
            for (var i = first; i <= last; i++)
            {
                var corner = grid.CenterOf(corners[i]);
                path.Add(new Vector3(corner.X, Math.Min(from.Y, to.Y), corner.Y));
            }
        }

        path.Add(to);
    }

    private (int Start, int Goal) ChooseEnds(Vector3 from, Vector3 to)
    {
        var start = NearestCell(from, WalkGrid.AnyRegion);
        var goal = NearestCell(to, WalkGrid.AnyRegion);
        return start == goal || grid.RegionOf(start) == grid.RegionOf(goal)
            ? (start, goal)
            : (NearestCell(from, grid.MainRegion), NearestCell(to, grid.MainRegion));
    }

    private bool IsOnCell(Vector3 point, int cell) =>
        Vector2.Distance(Footprint.Flatten(point), grid.CenterOf(cell)) < WalkGrid.CellSize;

    private int NearestCell(Vector3 point, int region)
    {
        if (builtVersion != ground.Version)
        {
            grid.Rebuild(ground);
            builtVersion = ground.Version;
        }

        return grid.Nearest(Footprint.Flatten(point), region);
    }
}
