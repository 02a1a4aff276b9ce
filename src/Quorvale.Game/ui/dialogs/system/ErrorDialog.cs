/// <summary>A message with a confirm button, or with a spinner while the game waits for the network.</summary>
public sealed class ErrorDialog : BaseDialog
{
    private static readonly Vector3 SpinnerTurn = new(0, 0, -365);

    [Authored] private readonly Label description = null!;
    [Authored] private readonly Button configButton = null!;
    [Authored] private readonly Image loadingIcon = null!;
    [Authored] private readonly Image networkIcon = null!;
    [Authored] private readonly Image failureIcon = null!;

    public ErrorDialog Init(string descriptionKey, Action? configButtonCallBack)
    {
        SetMessage(descriptionKey, waiting: false);
        configButton.ReplaceTap(() =>
        {
            configButtonCallBack?.Invoke();
            Dismiss();
        });
        return this;
    }

    public ErrorDialog Init(Exception? e, Action? configButtonCallBack) =>
        Init(e is WebRequestException ? TextKeys.ErrorNetwork : TextKeys.ErrorDefault, configButtonCallBack);

    /// <summary>Stops game time until the dialog is dismissed, which the player cannot do.</summary>
    public ErrorDialog InitNoNet(string descriptionKey)
    {
        Time.Scale = 0;
        SetMessage(descriptionKey, waiting: true);
        loadingIcon.Node.TweenSpin(SpinnerTurn, 1).Eased(Ease.Linear).Loop(Tween.Forever).Unscaled();
        return this;
    }

    public override void Show() => ShowWithFade();

    public override void Dismiss() => DismissWithDestroy();

    protected override void OnDismiss()
    {
        loadingIcon.Node.KillTweens();
        Time.Scale = 1;
    }

    private void SetMessage(string key, bool waiting)
    {
        description.Text = I18N.Text(key);
        // Only the network's troubles show the broken signal; anything else is simply a mishap.
        var isMishap = key == TextKeys.ErrorDefault;
        networkIcon.SetVisible(!isMishap);
        failureIcon.SetVisible(isMishap);
        loadingIcon.SetVisible(waiting);
        configButton.SetVisible(!waiting);
    }
}
