/// <summary>
/// A screen overlay. Each dialog picks one show style and one dismiss style; all of them run on unscaled time and
/// ignore a request that the dialog's state already satisfies.
/// </summary>
public abstract class BaseDialog : Component
{
    private const float ShowSeconds = 0.2f;
    private const float DismissSeconds = 0.1f;

    [Authored] protected readonly Button? closeButton;
    [Authored] protected readonly UiRect bgImageRect = null!;

    private OpacityGroup canvasGroup = null!;
    private Tween? show;
    private Tween? dismiss;

    public bool IsShowing { get; private set; }

    /// <summary>When a dialog last began to show, in unscaled seconds: the player's next tap is likely to be in it.</summary>
    public static float LastOpenedAt => Launch.State<Opening>().At;

    private Node Panel => bgImageRect.Node;

    public abstract void Show();

    public abstract void Dismiss();

    protected override void OnCreate()
    {
        canvasGroup = Node.Require<OpacityGroup>();
        Hide();
        closeButton?.OnTap(Dismiss);
    }

    /// <summary>The dialog's own work when a show starts.</summary>
    protected virtual void OnShow()
    {
    }

    /// <summary>The dialog's own work when a dismissal starts.</summary>
    protected virtual void OnDismiss()
    {
    }

    protected void ShowImmediately()
    {
        if (BeginShow(alpha: 1, Vector3.One))
        {
            OnShow();
        }
    }

    protected void ShowWithFade()
    {
        if (BeginShow(alpha: 0, Vector3.One))
        {
            show = canvasGroup.TweenAlpha(1, ShowSeconds).Unscaled();
            OnShow();
        }
    }

    protected void ShowWithScale()
    {
        if (BeginShow(alpha: 0, Vector3.Zero))
        {
            show = this.Sequence()
                .Append(Panel.TweenScale(Vector3.One, ShowSeconds).Eased(Ease.OutBack))
                .Join(canvasGroup.TweenAlpha(1, ShowSeconds).Eased(Ease.OutBack))
                .Unscaled();
            OnShow();
        }
    }

    protected void DismissImmediately()
    {
        if (BeginDismiss())
        {
            Hide();
            OnDismiss();
        }
    }

    protected void DismissWithFade()
    {
        if (BeginDismiss())
        {
            dismiss = canvasGroup.TweenAlpha(0, DismissSeconds).OnComplete(Hide).Unscaled();
            OnDismiss();
        }
    }

    protected void DismissWithScale()
    {
        if (BeginDismiss())
        {
            dismiss = this.Sequence()
                .Append(Panel.TweenScale(Vector3.Zero, DismissSeconds))
                .Join(canvasGroup.TweenAlpha(0, DismissSeconds))
                .AppendCallback(Hide)
                .Unscaled();
            OnDismiss();
        }
    }

    protected void DismissWithDestroy()
    {
        if (BeginDismiss())
        {
            Panel.SetActive(false);
            Node.Destroy();
            OnDismiss();
        }
    }

    private bool BeginShow(float alpha, Vector3 panelScale)
    {
        if (IsShowing)
        {
            return false;
        }

        IsShowing = true;
        Launch.State<Opening>().At = Time.Unscaled;
        dismiss?.Kill();
        Node.Get<Canvas>()?.BringToFront();
        canvasGroup.Alpha = alpha;
        Panel.LocalScale = panelScale;
        Panel.SetActive(true);
        return true;
    }

    private bool BeginDismiss()
    {
        if (!IsShowing)
        {
            return false;
        }

        show?.Kill();
        IsShowing = false;
        return true;
    }

    private void Hide()
    {
        canvasGroup.Alpha = 0;
        Panel.SetActive(false);
    }

    private sealed class Opening
    {
        public float At { get; set; } = float.NegativeInfinity;
    }
}
