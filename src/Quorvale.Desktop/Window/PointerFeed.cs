namespace Quorvale.Desktop;

/// <summary>Turns the window's left button into the phone's one finger.</summary>
public sealed class PointerFeed(PointerInput finger)
{
    // A window manager that focuses on click replays the click, and it can arrive twice. No hand is this quick.
    private static readonly TimeSpan EchoTime = TimeSpan.FromMilliseconds(12);

    private TimeSpan? releasedAt;
    private bool isHeld;
    private Vector2 position;

    /// <summary>From pixels below the window's top left corner to the phone's screen.</summary>
    public static Vector2 ToScreen(Vector2 pixel, int windowHeight, Surface picture) => new(
        (pixel.X - picture.X) / picture.Width * Screen.Width,
        (windowHeight - pixel.Y - picture.Y) / picture.Height * Screen.Height);

    public void Press(Vector2 point, TimeSpan when)
    {
        bool isEcho = when - releasedAt < EchoTime && point == position;
        if (!isHeld && !isEcho)
        {
            (isHeld, position) = (true, point);
            finger.Press(point);
        }
    }

    public void Move(Vector2 point)
    {
        position = point;
        finger.Move(point);
    }

    public void Release(Vector2 point, TimeSpan when)
    {
        if (isHeld)
        {
            (isHeld, position, releasedAt) = (false, point, when);
            finger.Release(point);
        }
    }

    /// <summary>Lifts the finger when the window will not hear of the button's release.</summary>
    public void Lift(TimeSpan when) => Release(position, when);

    public void Wheel(Vector2 point, float notches) => finger.Wheel(point, notches);
}
