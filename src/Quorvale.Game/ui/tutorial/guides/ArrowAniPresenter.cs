/// <summary>Bobs a part of an arrow up and down.</summary>
public sealed class ArrowAniPresenter : Component
{
    private const float DownSeconds = 1;
    private const float UpSeconds = 0.8f;

    [Authored] private readonly float normalY;
    [Authored] private readonly float animationMinY;

    private Tween? upAndDownAni;

    protected override void OnEnable()
    {
        Node.LocalPosition = new Vector3(0, normalY, 0);
        // One cycle takes 1.8 seconds and ends at normalY, where the next begins, so the loop has
        // no jump.
        upAndDownAni = this.Sequence()
            .Append(Node.TweenLocalY(animationMinY, DownSeconds).Eased(Ease.Linear))
            .Append(Node.TweenLocalY(normalY, UpSeconds))
            .Loop(Tween.Forever)
            .Unscaled();
    }

    /// <summary>
    /// OnEnable builds a new sequence each time, so the old one must end here or both would move
    /// the node.
    /// </summary>
    protected override void OnDisable() => upAndDownAni?.Kill();
}
