/// <summary>A toast that closes itself.</summary>
public sealed class WeakTipDialog : BaseDialog
{
    private const float StaySeconds = 2.5f;

    [Authored] private readonly Label describeText = null!;

    public WeakTipDialog SetDescribe(string key) => SetDescribeText(I18N.Text(key));

    public WeakTipDialog SetDescribeText(string text)
    {
        describeText.Text = text;
        return this;
    }

    public override void Show()
    {
        ShowWithScale();
        // Unscaled time lets the toast close after 2.5 seconds even while game time stands still,
        // as ErrorDialog.InitNoNet makes it.
        this.After(StaySeconds, Dismiss, TimeBase.Unscaled);
    }

    public override void Dismiss() => DismissWithFade();
}
