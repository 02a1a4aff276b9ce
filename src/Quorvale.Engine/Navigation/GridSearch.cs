/*
 * Finds a way between two open cells and reduces it to the cells where it turns. FindCorners is
 * done at once if the ends see each other; otherwise Explore links cells back to the goal,
 * AddTurns follows those links from the start, and DropNeedlessTurns thins out the result. Both
 * cells must share a region, or the links read at the start are not from this search. The returned
 * list is reused, so the next call overwrites it.
 */
namespace Quorvale.Engine;

/// <summary>A* over a <see cref="WalkGrid"/>, straightened by line of sight. It reuses its memory.</summary>
internal sealed class GridSearch(WalkGrid grid)
{
    private const float Diagonal = 1.4142135f;

    // Overrating the distance left visits far fewer cells, and straightening takes out the little it costs.
    private const float Eagerness = 1.2f;

    private readonly PriorityQueue<int, float> frontier = new();
    private readonly List<int> corners = [];
    private Visit[] visits = [];
    private int search;

    /// <summary>The cells at which the way between two cells of one region turns, both ends included.</summary>
    public List<int> FindCorners(int start, int goal)
    {
        corners.Clear();
        corners.Add(start);
        if (!grid.HasLineOfSight(start, goal))
        {
            // Searching backwards leaves every cell pointing the way to the goal.
            Explore(goal, start);
            AddTurns(start, goal);
            DropNeedlessTurns(goal);
        }

        corners.Add(goal);
        return corners;
    }

    private void Explore(int from, int to)
    {
        if (visits.Length < grid.CellCount)
        {
            visits = new Visit[grid.CellCount];
        }

        // A new number outdates all earlier visits without clearing the array. Fresh entries hold
        // 0, which the first search, number 1, does not match.
        search++;
        frontier.Clear();
        Offer(from, from, 0, to);
        while (frontier.TryDequeue(out var cell, out _) && cell != to)
        {
            if (!visits[cell].IsDone)
            {
                visits[cell].IsDone = true;
                OfferNeighbours(cell, to);
            }
        }
    }

    private void OfferNeighbours(int cell, int target)
    {
        // The sides go round in a circle and the first is repeated, so sides[i + 1] is at a right
        // angle to sides[i] and each diagonal comes up once.
        ReadOnlySpan<int> sides = [1, grid.Width, -1, -grid.Width, 1];
        var cost = visits[cell].Cost;
        for (var i = 0; i < 4; i++)
        {
            var side = cell + sides[i];
            if (!grid.IsOpen(side))
            {
                continue;
            }

            Offer(side, cell, cost + 1, target);
            if (grid.IsOpen(cell + sides[i + 1]) && grid.IsOpen(side + sides[i + 1]))
            {
                Offer(side + sides[i + 1], cell, cost + Diagonal, target);
            }
        }
    }

    private void Offer(int cell, int previous, float cost, int target)
    {
        ref var visit = ref visits[cell];
        if (visit.Search == search && (visit.IsDone || visit.Cost <= cost))
        {
            return;
        }

        visit = new Visit { Search = search, Previous = previous, Cost = cost };
        var across = Math.Abs((cell % grid.Width) - (target % grid.Width));
        var along = Math.Abs((cell / grid.Width) - (target / grid.Width));
        // Diagonal steps cover the shorter difference and straight ones the rest: 5 across and 2
        // along give 5 + 0.414 * 2, about 5.83.
        var left = Math.Max(across, along) + ((Diagonal - 1) * Math.Min(across, along));
        frontier.Enqueue(cell, cost + (Eagerness * left));
    }

    private void AddTurns(int start, int goal)
    {
        for (var cell = visits[start].Previous; cell != goal; cell = visits[cell].Previous)
        {
            if (!grid.HasLineOfSight(corners[^1], visits[cell].Previous))
            {
                corners.Add(cell);
            }
        }
    }

    private void DropNeedlessTurns(int goal)
    {
        // Going backwards keeps the indexes still to come valid after a removal. The goal is not
        // in the list yet, so it stands in as the last corner's successor.
        for (var i = corners.Count - 1; i > 0; i--)
        {
            if (grid.HasLineOfSight(corners[i - 1], i + 1 < corners.Count ? corners[i + 1] : goal))
            {
                corners.RemoveAt(i);
            }
        }
    }

    private struct Visit
    {
        public int Search;
        public int Previous;
        public float Cost;
        public bool IsDone;
    }
}
