namespace Quorvale.Engine;

/// <summary>
/// Takes pointer events from the host, in screen points. A frame takes at most one press or release and leaves the
/// rest waiting, so even an instant tap is held for one frame and is seen exactly once.
/// </summary>
public sealed class PointerInput
{
    private readonly Queue<PointerEvent> waiting = new();

    private enum Kind
    {
        Press,
        Move,
        Release,
        Wheel,
    }

    internal PointerRouter Router { get; } = new();

    internal Vector2 Position { get; private set; }

    internal bool IsHeld { get; private set; }

    internal bool WentDown { get; private set; }

    internal bool WentUp { get; private set; }

    internal bool WentThrough => Router.WentThrough;

    public void Press(Vector2 point) => waiting.Enqueue(new PointerEvent(Kind.Press, point));

    public void Move(Vector2 point) => waiting.Enqueue(new PointerEvent(Kind.Move, point));

    public void Release(Vector2 point) => waiting.Enqueue(new PointerEvent(Kind.Release, point));

    /// <summary>Turns the wheel; positive notches go toward the top of a list.</summary>
    public void Wheel(Vector2 point, float notches) => waiting.Enqueue(new PointerEvent(Kind.Wheel, point, notches));

    internal void Step()
    {
        (WentDown, WentUp) = (false, false);
        Router.Step();
        while (!WentDown && !WentUp && waiting.TryDequeue(out var next))
        {
            try
            {
                Take(next);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    private void Take(PointerEvent next)
    {
        Position = next.Point;
        switch (next.Kind)
        {
            case Kind.Press when !IsHeld:
                (IsHeld, WentDown) = (true, true);
                Router.Press(Position);
                break;
            case Kind.Move when IsHeld:
                Router.Move(Position);
                break;
            case Kind.Release when IsHeld:
                (IsHeld, WentUp) = (false, true);
                Router.Release(Position);
                break;
            case Kind.Wheel:
                Router.Wheel(Position, next.Notches);
                break;
        }
    }

    private readonly record struct PointerEvent(Kind Kind, Vector2 Point, float Notches = 0);
}
