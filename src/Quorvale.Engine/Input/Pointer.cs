namespace Quorvale.Engine;

/// <summary>The finger, or the mouse with its left button, in this frame.</summary>
public static class Pointer
{
    /// <summary>The screen point. In the frame of a press, it is where the press was.</summary>
    public static Vector2 Position => Input.Position;

    public static bool IsHeld => Input.IsHeld;

    public static bool WentDown => Input.WentDown;

    public static bool WentUp => Input.WentUp;

    /// <summary>
    /// In the frame in which a press that began on a control that lets drags through travelled beyond a tap's reach:
    /// from then on the press is the world's, as if it had gone down there.
    /// </summary>
    public static bool WentThrough => Input.WentThrough;

    private static PointerInput Input => Launch.State<PointerInput>();

    /// <summary>The topmost graphic that stops the pointer at a screen point, if any.</summary>
    public static Graphic? Raycast(Vector2 point) => Input.Router.Raycast(point);
}
