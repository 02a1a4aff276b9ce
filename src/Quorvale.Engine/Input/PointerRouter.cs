/*
 * Finds the topmost graphic under the pointer and follows one press from Press through Move to
 * Release. Press picks a control and a scroll view from the parents of what was hit; moving then
 * decides whether the press stays a possible click, scrolls the list or passes to the world. Once
 * a drag wins, the control is dropped and gets no click.
 */
namespace Quorvale.Engine;

/// <summary>Turns the pointer's events into presses, clicks and scrolling of whatever is on top.</summary>
internal sealed class PointerRouter
{
    /// <summary>A hand never holds quite still, so a press becomes a drag only past this distance, in screen units.</summary>
    private const float DragThreshold = 16;

    private readonly GraphicList shown = new();
    private Control? pressed;
    /// <summary>
    /// The scroll view under the press, held until release even after the control is dropped.
    /// </summary>
    private ScrollView? list;
    private Vector2 start;
    private bool isScrolling;

    /// <summary>Set in the step in which a press left the control it began on for the world behind the screens.</summary>
    public bool WentThrough { get; private set; }

    /// <summary>Each step of the pointer starts afresh.</summary>
    public void Step() => WentThrough = false;

    public Graphic? Raycast(Vector2 point)
    {
        var canvases = Launch.State<CanvasStack>().BackToFront;
        // Goes from front to back, so the first hit is the topmost.
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            if (canvases[i] is { Space: CanvasSpace.Screen, IsAlive: true } canvas && Raycast(canvas, point) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    public void Press(Vector2 point)
    {
        var hit = Raycast(point)?.Node;
        start = point;
        isScrolling = false;
        pressed = hit?.GetInParents<Control>() is { AcceptsPointer: true } control ? control : null;
        // A control that keeps its drags shuts out the list around it.
        list = pressed is { KeepsDrag: true } ? null : hit?.GetInParents<ScrollView>();
        // A press on a list still coasting takes hold of the list alone, so the control under it
        // is not clicked.
        if (list is { IsCoasting: true })
        {
            pressed = null;
        }

        list?.Grab();
        pressed?.SetPressed(true);
        pressed?.OnHeld(point);
    }

    public void Move(Vector2 point)
    {
        // Scrolling comes first: if it drops the control, the same drag cannot also go through to
        // the world.
        if (list is { IsAlive: true, IsActive: true })
        {
            Scroll(list, point);
        }

        if (pressed is { LetsDragsThrough: true } && Vector2.Distance(point, start) > DragThreshold)
        {
            DropControl();
            WentThrough = true;
        }

        if (pressed is { AcceptsPointer: true })
        {
            // Sliding off the control lifts it and sliding back presses it again, so where the
            // pointer ends decides the click.
            pressed.SetPressed(Raycast(point)?.Node.GetInParents<Control>() == pressed);
            pressed.OnHeld(point);
        }
    }

    public void Release(Vector2 point)
    {
        // Counts the release point as a last move, so a long jump with no move before it is still
        // a drag.
        Move(point);
        var clicked = pressed is { IsPressed: true, AcceptsPointer: true } ? pressed : null;
        DropControl();
        list?.LetGo();
        list = null;
        // Runs last, when the press is fully cleared, so a handler that throws leaves nothing
        // held.
        clicked?.OnClick();
    }

    public void Wheel(Vector2 point, float notches) => Raycast(point)?.Node.GetInParents<ScrollView>()?.Wheel(notches);

    private Graphic? Raycast(Canvas canvas, Vector2 point)
    {
        // The list is shared and refilled for each canvas, so its items hold only until the next
        // raycast.
        shown.Clear();
        shown.Add(canvas, showPresses: false);
        var items = shown.Items;
        for (var i = items.Length - 1; i >= 0; i--)
        {
            if (items[i].BlocksPointer && items[i].Contains(point))
            {
                return items[i].Graphic;
            }
        }

        return null;
    }

    private void Scroll(ScrollView view, Vector2 point)
    {
        // Stays set once the threshold is passed, so moving back near the start keeps scrolling.
        isScrolling |= Vector2.Distance(point, start) > DragThreshold;
        if (isScrolling)
        {
            DropControl();
            // Passes the whole distance since the press, not the last step: from 100 to 130 gives
            // 30.
            view.Drag(point.Y - start.Y);
        }
    }

    private void DropControl()
    {
        pressed?.SetPressed(false);
        pressed = null;
    }
}
