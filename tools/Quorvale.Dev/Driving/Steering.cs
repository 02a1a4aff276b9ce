namespace Quorvale.Dev;

/// <summary>One touch on the joystick, held until it is disposed, that steers the avatar along a path.</summary>
internal sealed class Steering(GameDriver game) : IDisposable
{
    private const float DragLength = 80;

    /// <summary>Furniture and stations push the avatar off its path, so the path is found afresh this often.</summary>
    private const float ReplanSeconds = 0.4f;

    public static readonly Vector2 Thumb = new(360, 620);

    public static readonly Matrix3x2 FloorToScreen =
        Matrix3x2.CreateRotation(float.DegreesToRadians(-Player.JoystickTurnDegrees));

    private readonly List<Vector3> path = [];
    private float replanTime = float.MinValue;
    private bool isPressed;

    public static float FloorDistance(Vector3 a, Vector3 b) => Footprint.Flatten(a - b).Length();

    /// <summary>Sets the joystick for the next frame.</summary>
    public void HeadFor(Vector3 target)
    {
        // A touch that lands on a dialog would press its buttons and never steer.
        if (isPressed)
        {
            game.Move(Thumb + (DragLength * Vector2.Transform(DirectionTo(target), FloorToScreen)));
        }
        else if (Pointer.Raycast(Thumb) is null)
        {
            game.Press(Thumb);
            isPressed = true;
        }
    }

    public void Dispose()
    {
        if (isPressed)
        {
            game.Release(Thumb);
            game.Step();
        }
    }

    private Vector2 DirectionTo(Vector3 target)
    {
        var player = GameCenter.Instance.Player;
        var position = player.Node.Position;
        if (Time.Unscaled >= replanTime)
        {
            replanTime = Time.Unscaled + ReplanSeconds;
            Launch.State<Pathfinder>().FindPath(position, target, path);
        }

        path[^1] = target;
        while (path.Count > 1 && FloorDistance(position, path[0]) <= player.PlayerSo.moveSpeed * game.FrameSeconds)
        {
            path.RemoveAt(0);
        }

        var leg = Footprint.Flatten(path[0] - position);
        return leg == Vector2.Zero ? leg : Vector2.Normalize(leg);
    }
}
