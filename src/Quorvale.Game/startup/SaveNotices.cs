using static Game.Manager.PromptManager;

/// <summary>Tells the player when the saved game was found damaged, and when saving stops working.</summary>
public sealed class SaveNotices : Component
{
    protected override void Start()
    {
        Preferences.Store.SaveFailed += OnSaveFailed;
        if (Preferences.Store.Recovery is { } recovery)
        {
            var textKey = recovery.IsRestored ? TextKeys.SaveDamagedRestored : TextKeys.SaveDamagedLost;
            Show(TextKeys.SaveDamagedTitle, textKey);
        }
    }

    protected override void OnDestroy() => Preferences.Store.SaveFailed -= OnSaveFailed;

    // Not at once: this may be the last commit of a game that is closing.
    private void OnSaveFailed(string reason) =>
        this.After(0, () => Show(TextKeys.SaveFailedTitle, TextKeys.SaveFailedText), TimeBase.Unscaled);

    private void Show(string titleKey, string textKey) => PromptDialog.Open(Node, new AlertModel
    {
        Title = I18N.Text(titleKey),
        Content = I18N.Text(textKey),
        ButtonItems = [new AlertModel.ButtonItem { Name = I18N.Text(TextKeys.SaveNoticeClose) }],
    });
}
