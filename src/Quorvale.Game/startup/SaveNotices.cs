using static Game.Manager.PromptManager;

/// <summary>Tells the player when the saved game was found damaged, and when saving stops working.</summary>
public sealed class SaveNotices : Component
{
    private bool isRecordNoticeDue = true;

    private static DamagedRecords Records => Launch.State<DamagedRecords>();

    protected override void Start()
    {
        Preferences.Store.SaveFailed += OnSaveFailed;
        if (Preferences.Store.Recovery is { } recovery)
        {
            ShowStoreNotice(recovery);
        }

        Records.Found += OnRecordDamaged;
        if (Records.IsAnyFound)
        {
            OnRecordDamaged();
        }
    }

    protected override void OnDestroy()
    {
        Preferences.Store.SaveFailed -= OnSaveFailed;
        Records.Found -= OnRecordDamaged;
    }

    // Records are read a few at a time: one notice, a frame after the first, tells of all that were found by then.
    private void OnRecordDamaged()
    {
        if (isRecordNoticeDue)
        {
            isRecordNoticeDue = false;
            this.After(0, ShowRecordNotice, TimeBase.Unscaled);
        }
    }

    // A store that had gone leaves no damaged file behind, so its notice says nothing of one.
    private void ShowStoreNotice(PreferenceRecovery recovery)
    {
        if (recovery is { IsRestored: true, DamagedFile: null })
        {
            Show(TextKeys.SaveMissingTitle, TextKeys.SaveMissingRestored);
            return;
        }

        Show(TextKeys.SaveDamagedTitle, recovery.IsRestored ? TextKeys.SaveDamagedRestored : TextKeys.SaveDamagedLost);
    }

    private void ShowRecordNotice() => Show(
        TextKeys.SaveDamagedTitle, Records.IsAllRestored ? TextKeys.SaveDamagedRestored : TextKeys.SaveRecordSalvaged);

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
