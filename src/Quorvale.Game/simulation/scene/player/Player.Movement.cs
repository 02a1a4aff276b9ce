// The joystick, and walking where it points.
public sealed partial class Player
{
    /// <summary>The camera is turned by this much, so up on the screen is not the world's forward.</summary>
    public const float JoystickTurnDegrees = 25;

    /// <summary>
    /// How much floor his legs and body hide behind his feet, seen from the camera. A pad under them takes him, since a
    /// person who sees him cover a pad takes him to stand on it.
    /// </summary>
    public const float CoveredFloor = 0.75f;

    private static readonly Matrix3x2 ScreenToFloor =
        Matrix3x2.CreateRotation(float.DegreesToRadians(JoystickTurnDegrees));

    /// <summary>Away from the camera over the floor: where a push straight up on the screen walks him.</summary>
    public static Vector2 AwayFromCamera => Vector2.Transform(Vector2.UnitY, ScreenToFloor);

    /// <summary>
    /// Whether two people standing here keep a person's width apart. Seen from the camera, each figure covers the
    /// floor from its feet up to <see cref="CoveredFloor"/> away from it; <paramref name="asSeen"/> keeps them apart
    /// along all of that, so that neither is drawn over the other, and otherwise only their feet are.
    /// </summary>
    public static bool AreApart(Vector3 one, Vector3 other, bool asSeen)
    {
        var apart = Footprint.Flatten(other - one);
        var cover = asSeen ? AwayFromCamera * CoveredFloor : Vector2.Zero;
        var shift = asSeen ? Math.Clamp(-Vector2.Dot(apart, cover) / cover.LengthSquared(), -1, 1) : 0;
        return Vector2.Distance(apart, -cover * shift) >= 2 * Body.DefaultRadius;
    }

    private Vector2 mouseDownPos;
    private bool isMouseDown;
    private float cantMoveEndTime = float.MinValue;

    public bool IsMoving { get; private set; }

    public bool CanMove => CameraHelper.IsFollowingPlayer && !IsPrepareing && Time.Now > cantMoveEndTime;

    /// <summary>
    /// Vanishes into the vehicle with what he carries, which the trip then throws away. A hidden avatar reads no
    /// touches, so it lets go of the joystick.
    /// </summary>
    public void Board()
    {
        ReleaseJoystick();
        SetGoodsHidden(true);
        Node.SetActive(false);
    }

    private void ReleaseJoystick()
    {
        isMouseDown = false;
        DialogManager.ChangeVirtualJoystickState(false, Vector2.Zero, Vector2.Zero);
    }

    /// <summary>The direction on the floor, as (x, z), in which the player steers; zero when not steering.</summary>
    private Vector2 ReadJoystick()
    {
        if (!Pointer.IsHeld)
        {
            ReleaseJoystick();
            return Vector2.Zero;
        }

        if (Pointer.WentDown)
        {
            isMouseDown = !InputExtension.IsMouseRaycastUI("");
            mouseDownPos = Pointer.Position;
            return Vector2.Zero;
        }

        // A drag begun on a button over the world steers from where it began, as the player meant it to.
        isMouseDown |= Pointer.WentThrough;

        if (!isMouseDown)
        {
            return Vector2.Zero;
        }

        DialogManager.ChangeVirtualJoystickState(true, mouseDownPos, Pointer.Position);
        var drag = Pointer.Position - mouseDownPos;
        return drag.Length() < 1e-5f ? Vector2.Zero : Vector2.Transform(Vector2.Normalize(drag), ScreenToFloor);
    }

    private void Move(Vector2 userInput)
    {
        if (userInput == Vector2.Zero || !CanMove)
        {
            StandStill();
            return;
        }

        var direction = new Vector3(userInput.X, 0, userInput.Y);
        IsMoving = true;
        rotationObj.Rotation = Rotations.Look(direction);
        rigidbody.IsKinematic = false;
        rigidbody.Velocity = (direction * PlayerSo.moveSpeed) with { Y = rigidbody.Velocity.Y };
        if (ReadyToWork)
        {
            safeStateEndTime = Time.Now + SafeSeconds;
        }

        LeaveWorkSpot();
    }

    private void StandStill()
    {
        IsMoving = false;
        rigidbody.Velocity *= Vector3.UnitY;
    }
}
