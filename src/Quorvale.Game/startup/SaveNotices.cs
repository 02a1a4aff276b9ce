using static Game.Manager.PromptManager;

/// <summary>Tells the player when the saved game was found damaged, and when saving stops working.</summary>
public sealed class SaveNotices : Component
{
    protected override void Start()
    {
        Preferences.Store.SaveFailed += OnSaveFailed;
        if (Preferences.Store.Recovery is { } recovery)
        {
            Show("save_damaged_title", recovery.IsRestored ? "save_damaged_restored" : "save_damaged_lost");
        }
    }

    protected override void OnDestroy() => Preferences.Store.SaveFailed -= OnSaveFailed;

    // Not at once: this may be the last commit of a game that is closing.
    private void OnSaveFailed(string reason) =>
        this.After(0, () => Show("save_failed_title", "save_failed_text"), TimeBase.Unscaled);

    private void Show(string titleKey, string textKey) => PromptDialog.Open(Node, new AlertModel
    {
        Title = I18N.Text(titleKey),
        Content = I18N.Text(textKey),
        ButtonItems = [new AlertModel.ButtonItem { Name = I18N.Text("save_notice_close") }],
    });
}
