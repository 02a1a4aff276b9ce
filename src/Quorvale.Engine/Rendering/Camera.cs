namespace Quorvale.Engine;

/// <summary>An orthographic view along its node's forward axis. Nothing is too near or too far for it.</summary>
public sealed class Camera : Component
{
    /// <summary>The camera that is drawn: the one enabled last.</summary>
    public static Camera? Main => Launch.State<Stage>().Camera;

    /// <summary>Half the height of what is seen, in world units.</summary>
    public float OrthographicSize { get; set; } = 13;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Node.Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Node.Rotation);

    public Vector3 Forward => Node.Forward;

    public Vector2 WorldToScreen(Vector3 point)
    {
        var offset = point - Node.Position;
        var fromCenter = new Vector2(Vector3.Dot(offset, Right), Vector3.Dot(offset, Up));
        return (new Vector2(Screen.Width, Screen.Height) + fromCenter * Screen.Height / OrthographicSize) / 2;
    }

    protected override void OnEnable() => Launch.State<Stage>().Cameras.Add(this);

    protected override void OnDisable() => Launch.State<Stage>().Cameras.Remove(this);
}
