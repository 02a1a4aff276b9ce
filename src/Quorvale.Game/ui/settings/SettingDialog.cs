/// <summary>The three switches, the graphics quality, the legal links and the feedback mail.</summary>
public sealed class SettingDialog : BaseDialog
{
    [Authored] private readonly SwitchView soundEffect = null!;
    [Authored] private readonly SwitchView music = null!;
    [Authored] private readonly SwitchView vibration = null!;
    [Authored] private readonly QualityView[] qualities = [];
    [Authored] private readonly Button privacyButton = null!;
    [Authored] private readonly Button termsButton = null!;
    [Authored] private readonly Button feedbackButton = null!;
    [Authored] private readonly Label versionLabel = null!;

    public override void Show() => ShowWithScale();

    public override void Dismiss() => DismissImmediately();

    protected override void OnCreate()
    {
        base.OnCreate();
        versionLabel.Text = $"v{BaseUtilities.GetVersionName()}";
        // The three switches differ just in the flip they hand to Switch, which does the
        // refreshing, tracking and click for them.
        soundEffect.Button.Clicked += () => Switch(SettingManager.SwitchSoundEffect);
        music.Button.Clicked += () => Switch(SettingManager.SwitchMusic);
        vibration.Button.Clicked += () => Switch(SettingManager.SwitchVibration);
        privacyButton.Clicked += () => FollowLink(LegalPages.OpenPrivacyPolicy, "privacy_policy");
        termsButton.Clicked += () => FollowLink(LegalPages.OpenTerms, "terms");
        feedbackButton.OnTap(SendFeedback);
        foreach (var quality in qualities)
        {
            quality.Toggle.Changed += isOn => OnQualityToggled(quality, isOn);
        }
    }

    protected override void OnEnable()
    {
        var chosen = QualityManager.Instance.CurrentQualityType;
        // A choice without a matching view leaves the toggles as they are. Should setting IsOn
        // raise Changed, SetGraphicsType returns early because the type equals the current one, so
        // nothing is applied or stored again.
        Array.Find(qualities, quality => quality.Type == chosen)?.Toggle.IsOn = true;
        // Has to follow the toggle, since the labels are drawn from IsOn and not from
        // QualityManager.
        RefreshQualityLabels();
        RefreshSwitches();
    }

    protected override void OnShow() => Track("showed");

    private static void Track(string label, Dictionary<string, object>? extra = null) =>
        Tracker.Send("game", "setting", label, extra: extra);

    /// <summary>
    /// Plays no click itself, because the LegalPages methods passed in do so after opening the
    /// page.
    /// </summary>
    private static void FollowLink(Action open, string label)
    {
        open();
        Track(label);
    }

    private static void SendFeedback()
    {
        FeedbackMail.Compose();
        Track("click_feedback");
        Tracker.SendFirebaseAnalytics(() => "feedback");
    }

    /// <summary>
    /// Flips first, so that the pictures and the tracked values show the new state. Both read the
    /// effective properties, which are false during a temporary silence even if the saved switch is
    /// on; a flip also lifts the silence of its own switch.
    /// </summary>
    private void Switch(Action flip)
    {
        flip();
        RefreshSwitches();
        Track("changed", new()
        {
            ["sound"] = SettingManager.IsSoundEffectOpen.ToString(),
            ["bgm"] = SettingManager.IsMusicOpen.ToString(),
            ["vibrate"] = SettingManager.IsVibrationOpen.ToString(),
        });

        // The click comes last so that it already obeys the new setting.
        GameHelper.PlayClickSoundAndVibration();
    }

    private void RefreshSwitches()
    {
        soundEffect.Show(SettingManager.IsSoundEffectOpen);
        music.Show(SettingManager.IsMusicOpen);
        vibration.Show(SettingManager.IsVibrationOpen);
    }

    private void OnQualityToggled(QualityView quality, bool isOn)
    {
        // A toggle going off carries no choice; the one going on reports the new quality and
        // refreshes the labels of both.
        if (!isOn)
        {
            return;
        }

        // A view with an unknown node name has no type: the quality stays as it was, yet the
        // labels still follow the toggles.
        if (quality.Type is { } type)
        {
            QualityManager.Instance.SetGraphicsType(type);
        }

        RefreshQualityLabels();
    }

    private void RefreshQualityLabels()
    {
        foreach (var quality in qualities)
        {
            quality.Label.SetActive(quality.Toggle.IsOn);
        }
    }

    /// <summary>A switch button with its two pictures.</summary>
    public sealed class SwitchView
    {
        public Button Button { get; init; } = null!;

        public Node On { get; init; } = null!;

        public Node Off { get; init; } = null!;

        public void Show(bool isOn)
        {
            On.SetActive(isOn);
            Off.SetActive(!isOn);
        }
    }

    /// <summary>A quality toggle, known by its node's name, and the label that shows while it is chosen.</summary>
    public sealed class QualityView
    {
        public Toggle Toggle { get; init; } = null!;

        public Node Label { get; init; } = null!;

        /// <summary>
        /// The node name is a contract with the layout, matched exactly and by case: "Middle" gives
        /// ForceMedium, while "Medium" or "middle" gives null and selects no quality.
        /// </summary>
        public QualityManager.QualityType? Type => Toggle.Node.Name switch
        {
            "Auto" => QualityManager.QualityType.Auto,
            "Low" => QualityManager.QualityType.ForceLow,
            "Middle" => QualityManager.QualityType.ForceMedium,
            "High" => QualityManager.QualityType.ForceHigh,
            _ => null,
        };
    }
}
