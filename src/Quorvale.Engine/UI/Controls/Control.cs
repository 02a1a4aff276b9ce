namespace Quorvale.Engine;

/// <summary>Something the pointer can press. Every graphic at or below its node is a part of it.</summary>
public abstract class Control : Component
{
    private const float RiseSeconds = 0.12f;
    private const float PressedScale = 0.94f;
    private const float PressedDrop = 4;
    private const float PressedShade = 0.9f;
    private const float RefusingShade = 0.72f;

    private float releasedAt = float.NegativeInfinity;

    /// <summary>A control that is not interactable still stops the pointer, but does nothing.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether it moves when pressed. A backdrop that closes its dialog should not.</summary>
    public bool Sinks { get; set; } = true;

    /// <summary>Whether it darkens while it is not interactable.</summary>
    public bool Dims { get; set; } = true;

    /// <summary>
    /// Whether a press that travels beyond a tap's reach leaves the control for whatever lies behind the screens. A
    /// button that floats over the world lets a drag begun on it steer, since that is what the player meant.
    /// </summary>
    public bool LetsDragsThrough { get; set; }

    public bool IsPressed { get; private set; }

    internal bool AcceptsPointer => Interactable && IsAlive && IsActive;

    /// <summary>True for a control that follows a drag itself, so that a list around it must not scroll.</summary>
    internal virtual bool KeepsDrag => false;

    internal Vector4 Tint => new(Shade, Shade, Shade, 1);

    private float Shade => Dims && !Interactable ? RefusingShade : float.Lerp(1, PressedShade, Depth);

    // The control rises slowly enough for a tap of a single frame to be seen.
    private float Depth => !Sinks ? 0 : IsPressed ? 1 : Math.Max(0, 1 - ((Time.Unscaled - releasedAt) / RiseSeconds));

    /// <summary>Pressing only changes how the control is drawn, so it never fights a tween or a layout.</summary>
    internal Matrix4x4 PressedPose(Rect bounds) =>
        Matrix4x4.CreateScale(float.Lerp(1, PressedScale, Depth), new Vector3(bounds.Center, 0))
        * Matrix4x4.CreateTranslation(0, -PressedDrop * Depth, 0);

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
