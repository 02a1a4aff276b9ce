namespace Quorvale.Desktop;

/// <summary>
/// Finds room for rectangles on square pages. Each page keeps the outline of what stands on it, and a rectangle
/// goes where it would stand lowest, on the first page with room, so that pieces of any height fill a page
/// closely, as they come.
/// </summary>
public sealed class AtlasPacker(int pageSize)
{
    private readonly List<List<Step>> outlines = [];

    public int PageSize => pageSize;

    public int Pages => outlines.Count;

    /// <summary>Where the rectangle's top-left corner goes; a new page is opened when no page has room.</summary>
    public (int Page, int X, int Y) Place(int width, int height)
    {
        if (width < 1 || height < 1 || width > pageSize || height > pageSize)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"{width} x {height} does not fit on a page.");
        }

        for (int page = 0; page < outlines.Count; page++)
        {
            if (TryPlace(outlines[page], width, height, out var x, out var y))
            {
                return (page, x, y);
            }
        }

        outlines.Add([new Step(0, 0, pageSize)]);
        TryPlace(outlines[^1], width, height, out var left, out var top);
        return (outlines.Count - 1, left, top);
    }

    public void Clear() => outlines.Clear();

    private bool TryPlace(List<Step> outline, int width, int height, out int x, out int y)
    {
        var (best, bestTop) = (-1, int.MaxValue);
        for (int i = 0; i < outline.Count && outline[i].X + width <= pageSize; i++)
        {
            int top = 0;
            for (int j = i; j < outline.Count && outline[j].X < outline[i].X + width; j++)
            {
                top = Math.Max(top, outline[j].Y);
            }

            if (top + height <= pageSize && top < bestTop)
            {
                (best, bestTop) = (i, top);
            }
        }

        (x, y) = best < 0 ? (0, 0) : (outline[best].X, bestTop);
        if (best >= 0)
        {
            Raise(outline, best, width, bestTop + height);
        }

        return best >= 0;
    }

    /// <summary>The outline from step <paramref name="first"/> onwards, so far across, now stands this high.</summary>
    private static void Raise(List<Step> outline, int first, int width, int height)
    {
        int right = outline[first].X + width;
        int next = first;
        while (next < outline.Count && outline[next].X + outline[next].Width <= right)
        {
            next++;
        }

        if (next < outline.Count && outline[next].X < right)
        {
            var cut = outline[next];
            outline[next] = new Step(right, cut.Y, cut.X + cut.Width - right);
        }

        outline.RemoveRange(first, next - first);
        outline.Insert(first, new Step(right - width, height, width));

        // Neighbours of the same height are one step.
        for (int i = Math.Max(first, 1); i <= Math.Min(first + 1, outline.Count - 1); i++)
        {
            if (outline[i - 1].Y == outline[i].Y)
            {
                outline[i - 1] = outline[i - 1] with { Width = outline[i - 1].Width + outline[i].Width };
                outline.RemoveAt(i--);
            }
        }
    }

    private readonly record struct Step(int X, int Y, int Width);
}
