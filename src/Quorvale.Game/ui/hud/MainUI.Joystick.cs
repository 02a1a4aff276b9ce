/// <summary>The HUD's picture of the joystick.</summary>
public sealed partial class MainUI
{
    private const float JoystickRadius = 168;
    private const float JoystickRestingHeight = 453;

    [Authored] private readonly UiRect virtualJoystick = null!;
    [Authored] private readonly UiRect joystick = null!;

    private bool playerTouch;

    /// <summary>The joystick while the player steers with it, when it lies under the finger; else none.</summary>
    public Node? HeldJoystick => playerTouch ? virtualJoystick.Node : null;

    private float UnitsPerPixel => canvasScaler.ReferenceSize.Y / Screen.Height;

    /// <summary>Follows a touch. Until the first one the joystick rests in view, to show how to walk.</summary>
    public void ChangeVirtualJoystickState(bool show, Vector2 mouseDownPos, Vector2 mousePos)
    {
        playerTouch |= show;
        if (!playerTouch)
        {
            return;
        }

        var pull = show ? (mousePos - mouseDownPos) * UnitsPerPixel : Vector2.Zero;
        virtualJoystick.SetVisible(show);
        virtualJoystick.AnchoredPosition = mouseDownPos * UnitsPerPixel;
        joystick.AnchoredPosition = pull.Length() > JoystickRadius ? Vector2.Normalize(pull) * JoystickRadius : pull;
    }

    private void PlaceRestingJoystick() =>
        virtualJoystick.AnchoredPosition = new Vector2(Screen.Width / 2f * UnitsPerPixel, JoystickRestingHeight);
}
