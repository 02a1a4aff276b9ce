using System.Runtime.InteropServices;

namespace Quorvale.Engine;

/// <summary>The floor and what stands on it, as bodies and paths see them.</summary>
public sealed class Ground
{
    private const int ObstaclesWatchedPerFrame = 8;
    private const float SearchStep = 0.1f;
    private const float SearchRange = 12;
    private const int SearchDirections = 24;

    private readonly List<Obstacle> obstacles = [];
    private readonly List<WalkArea> areas = [];
    private readonly List<Footprint> floors = [];
    private readonly List<Footprint> solids = [];
    private int surveyedVersion;
    private int nextWatched;
    private CircleMover? trial;

    /// <summary>Changes whenever the layout does.</summary>
    public int Version { get; private set; }

    /// <summary>The rectangles of floor.</summary>
    internal ReadOnlySpan<Footprint> Floors => Surveyed(floors);

    /// <summary>The obstacles, followed by the floor's edges.</summary>
    internal ReadOnlySpan<Footprint> Solids => Surveyed(solids);

    /// <summary>Whether someone of this radius can stand here.</summary>
    public bool IsFree(Vector2 point, float radius)
    {
        foreach (ref readonly var solid in Solids)
        {
            if (solid.DistanceTo(point) < radius)
            {
                return false;
            }
        }

        return IsOnFloor(point);
    }

    /// <summary>Whether the point lies inside something that stands on the floor.</summary>
    public bool IsInFurniture(Vector2 point)
    {
        foreach (ref readonly var solid in Solids)
        {
            if (solid.DistanceTo(point) < 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The closest place where someone of this radius can stand, and that <paramref name="suits"/> when given, in rings
    /// outward; the point itself if none is near.
    /// </summary>
    public Vector2 NearestFree(Vector2 point, float radius, Func<Vector2, bool>? suits = null)
    {
        for (var distance = SearchStep; distance < SearchRange; distance += SearchStep)
        {
            for (var i = 0; i < SearchDirections; i++)
            {
                var (sin, cos) = MathF.SinCos(i * MathF.Tau / SearchDirections);
                var candidate = point + (new Vector2(cos, sin) * distance);
                if (IsFree(candidate, radius) && (suits is null || suits(candidate)))
                {
                    return candidate;
                }
            }
        }

        return point;
    }

    /// <summary>Where a body of this radius ends up when it tries to move by an offset, as it would in one frame.</summary>
    public Vector2 Slide(Vector2 from, Vector2 offset, float radius) =>
        (trial ??= new CircleMover(this)).Move(from, offset, radius);

    /// <summary>Whether a walk area covers the point. A world with no walk area is floor everywhere.</summary>
    public bool IsOnFloor(Vector2 point)
    {
        foreach (ref readonly var floor in Floors)
        {
            if (floor.DistanceTo(point) <= FloorOutline.Seam)
            {
                return true;
            }
        }

        return floors.Count == 0;
    }

    internal void Add(Obstacle obstacle)
    {
        obstacles.Add(obstacle);
        Version++;
    }

    internal void Remove(Obstacle obstacle)
    {
        obstacles.Remove(obstacle);
        Version++;
    }

    internal void Add(WalkArea area)
    {
        areas.Add(area);
        Version++;
    }

    internal void Remove(WalkArea area)
    {
        areas.Remove(area);
        Version++;
    }

    /// <summary>Notices obstacles that grew as they popped in. That is rare, so a frame looks at only a few.</summary>
    internal void WatchForChanges()
    {
        var count = Math.Min(ObstaclesWatchedPerFrame, obstacles.Count);
        for (var i = 0; i < count && surveyedVersion == Version; i++)
        {
            nextWatched = (nextWatched + 1) % obstacles.Count;
            if (obstacles[nextWatched].Footprint != solids[nextWatched])
            {
                Version++;
            }
        }
    }

    private ReadOnlySpan<Footprint> Surveyed(List<Footprint> shapes)
    {
        if (surveyedVersion != Version)
        {
            Survey();
        }

        return CollectionsMarshal.AsSpan(shapes);
    }

    private void Survey()
    {
        surveyedVersion = Version;
        floors.Clear();
        foreach (var area in areas)
        {
            floors.Add(area.Footprint);
        }

        solids.Clear();
        foreach (var obstacle in obstacles)
        {
            solids.Add(obstacle.Footprint);
        }

        FloorOutline.AddWalls(floors, solids);
    }
}
