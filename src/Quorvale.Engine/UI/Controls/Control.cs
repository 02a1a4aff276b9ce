namespace Quorvale.Engine;

/// <summary>Something the pointer can press. Every graphic at or below its node is a part of it.</summary>
public abstract class Control : Component
{
    private const float RiseSeconds = 0.12f;
    private const float PressedScale = 0.94f;
    private const float PressedDrop = 4;
    private const float PressedShade = 0.9f;
    private const float RefusingShade = 0.72f;

    private double releasedAt = double.NegativeInfinity;

    /// <summary>A control that is not interactable still stops the pointer, but does nothing.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether it moves when pressed. A backdrop that closes its dialog should not.</summary>
    public bool Sinks { get; set; } = true;

    /// <summary>Whether it darkens while it is not interactable.</summary>
    public bool Dims { get; set; } = true;

    public bool IsPressed { get; private set; }

    internal bool AcceptsPointer => Interactable && IsAlive && IsActive;

    /// <summary>True for a control that follows a drag itself, so that a list around it must not scroll.</summary>
    internal virtual bool KeepsDrag => false;

    internal Vector4 Tint => new(new Vector3(Interactable || !Dims ? float.Lerp(1, PressedShade, Depth) : RefusingShade), 1);

    // The control rises slowly enough for a tap of a single frame to be seen.
    private float Depth => !Sinks ? 0 : IsPressed ? 1 : Math.Max(0, 1 - ((float)(Time.Unscaled - releasedAt) / RiseSeconds));

    /// <summary>Pressing only changes how the control is drawn, so it never fights a tween or a layout.</summary>
    internal Matrix4x4 PressedPose(Rect bounds)
    {
        var middle = new Vector3(bounds.X + (bounds.Width / 2), bounds.Y + (bounds.Height / 2), 0);
        return Matrix4x4.CreateScale(float.Lerp(1, PressedScale, Depth), middle)
            * Matrix4x4.CreateTranslation(0, -PressedDrop * Depth, 0);
    }

    internal void SetPressed(bool pressed)
    {
        if (IsPressed && !pressed)
        {
            releasedAt = Time.Unscaled;
        }

        IsPressed = pressed;
    }

    /// <summary>The pointer went down on the control, or moved while holding it.</summary>
    internal virtual void OnHeld(Vector2 screenPoint)
    {
    }

    /// <summary>The pointer went down and came up on the control.</summary>
    internal virtual void OnClick()
    {
    }
}
