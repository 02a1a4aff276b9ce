/// <summary>The camera rig. It trails the player, and now and then looks at something else for a moment.</summary>
public sealed class CameraPresenter : SceneObject
{
    private const float FocusFollowSpeed = 4;
    private const float FocusViewSize = 9.5f;
    private const float ZoomBackSeconds = 0.5f;

    private Node? followTarget;
    private Vector3 followPos;
    private float followSpeed = GameConstant.CAMERA_FOLLOW_SPEED;
    private float oriViewField;
    private Tween? viewSeq;

    /// <summary>Times a look at a place. Each kind of look cancels only its own kind.</summary>
    private FrameTimer? cameraMoveTimer;

    /// <summary>Times a look at an object.</summary>
    private FrameTimer? cameraMoveTimer1;

    public Camera MainCamera { get; init; } = null!;

    public bool IsFollowingPlayer { get; private set; } = true;

    public void ChangeFollowTarget(Node target)
    {
        followTarget = target;
        IsFollowingPlayer = target == Player.Node;
    }

    /// <summary>After a delay, looks at a place for some seconds.</summary>
    public void ChangeFollowPosThenReset(Vector3 pos, float delayTime, float resetSecond)
    {
        cameraMoveTimer?.Dispose();
        cameraMoveTimer = this.After(delayTime, () =>
        {
            (followTarget, followPos, IsFollowingPlayer) = (null, pos, false);
            Focus(resetSecond);
            cameraMoveTimer = this.After(resetSecond, ReturnToPlayer);
        });
    }

    /// <summary>Looks at an object for some seconds.</summary>
    public void ChangeFollowTargetThenReset(Node target, float resetSecond, Action? onFinished)
    {
        ChangeFollowTarget(target);
        Focus(resetSecond);
        cameraMoveTimer1?.Dispose();
        cameraMoveTimer1 = this.After(resetSecond, () =>
        {
            ReturnToPlayer();
            onFinished?.Invoke();
        });
    }

    protected override void OnCreate()
    {
        CameraHelper.Register(this);
        oriViewField = MainCamera.OrthographicSize;
    }

    protected override void Start() => ChangeFollowTarget(Player.Node);

    protected override void Update()
    {
        var goal = followTarget?.Position ?? followPos;
        Node.Position = Vector3.Lerp(Node.Position, goal, Math.Clamp(Time.Delta * followSpeed, 0, 1));
    }

    /// <summary>The gentler follow speed stays for the rest of the scene.</summary>
    private void Focus(float seconds)
    {
        followSpeed = FocusFollowSpeed;
        ZoomTo(FocusViewSize, seconds);
    }

    private void ReturnToPlayer()
    {
        ChangeFollowTarget(Player.Node);
        ZoomTo(oriViewField, ZoomBackSeconds);
    }

    private void ZoomTo(float size, float seconds)
    {
        viewSeq?.Kill();
        viewSeq = this.TweenValue(
            () => MainCamera.OrthographicSize, value => MainCamera.OrthographicSize = value, size, seconds);
    }
}
