/// <summary>A card that promotes another game and leaves as soon as the player walks on.</summary>
public sealed class RecommendGameDialog : BaseDialog
{
    [Authored] public readonly Button playBtn = null!;
    [Authored] public readonly VideoView videoPlayer = null!;
    [Authored] public readonly Label gameName = null!;

    public override void Show() => ShowWithFade();

    public override void Dismiss() => DismissWithDestroy();

    protected override void Update()
    {
        if (GameCenter.Instance.Player.IsMoving)
        {
            Dismiss();
        }
    }
}
