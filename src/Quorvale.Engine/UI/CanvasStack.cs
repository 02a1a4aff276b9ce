/*
 * Keeps canvases in ascending SortOrder, the latest placed last among equals; enabling, reordering
 * or raising a canvas places it anew.
 */
namespace Quorvale.Engine;

/// <summary>The active canvases of one launch, from back to front.</summary>
public sealed class CanvasStack
{
    private readonly List<Canvas> canvases = [];

    public IReadOnlyList<Canvas> BackToFront => canvases;

    internal void PutOnTop(Canvas canvas)
    {
        canvases.Remove(canvas);
        var index = canvases.Count;
        // With orders 0, 0 and 5, another 0 goes in at index 2.
        while (index > 0 && canvases[index - 1].SortOrder > canvas.SortOrder)
        {
            index--;
        }

        canvases.Insert(index, canvas);
    }

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);
}
