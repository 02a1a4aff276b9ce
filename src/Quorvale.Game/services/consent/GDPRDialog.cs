/// <summary>Pages on which the player may give consent, and a last one on which to confirm a refusal.</summary>
public sealed class GDPRDialog : Component
{
    /// <summary>
    /// The panel starts here and moves up to its resting place at 0.
    /// </summary>
    private const float HiddenY = -2080;
    private const float SlideRate = 13;

    [Authored] private readonly UiRect panelRectTransform = null!;
    [Authored] private readonly Label titleText = null!;
    [Authored] private readonly Button declineButton = null!;
    [Authored] private readonly Button agreeButton = null!;
    [Authored] private readonly Node[] UISteps = null!;

    private int step;
    private bool showing;

    public Action? DismissAction { get; set; }

    /// <summary>
    /// On this page the two buttons swap roles: agree goes back and decline records the refusal.
    /// </summary>
    private bool IsOnLastPage => step >= UISteps.Length - 1;

    private float PanelY
    {
        get => panelRectTransform.AnchoredPosition.Y;
        set => panelRectTransform.AnchoredPosition = panelRectTransform.AnchoredPosition with { Y = value };
    }

    /// <summary>
    /// Only places the panel and sets the flag; Update does the sliding.
    /// </summary>
    public void Show()
    {
        PanelY = HiddenY;
        showing = true;
    }

    public void ShowDelay(float seconds)
    {
        PanelY = HiddenY;
        this.After(seconds, () => showing = true);
    }

    public void Dismiss()
    {
        // Runs before the object is destroyed. The action set by GDPRHelper reads the stored
        // consent, so Answer must save it before calling Dismiss.
        DismissAction?.Invoke();
        GDPRHelper.IsGDPRDialogShown = true;
        GDPRHelper.IsDialogDismiss = true;
        Node.SetActive(false);
        Node.Destroy();
    }

    public void UpdateStep(int nextStep)
    {
        if (nextStep < 0 || nextStep >= UISteps.Length)
        {
            return;
        }

        // Hiding comes before showing, so that asking for the current page leaves it visible.
        UISteps[step].SetActive(false);
        UISteps[nextStep].SetActive(true);
        step = nextStep;

        var (decline, agree) = step switch
        {
            0 => (TextKeys.ConsentManage, TextKeys.ConsentAgree),
            1 => (TextKeys.ConsentNext, TextKeys.ConsentAgree),
            _ => (TextKeys.ConsentUnderstand, TextKeys.ConsentFix),
        };
        Relabel(declineButton, decline);
        Relabel(agreeButton, agree);
    }

    protected override void OnCreate()
    {
        titleText.Text = BaseUtilities.AppName();
        agreeButton.Clicked += OnAgree;
        declineButton.Clicked += OnDecline;
    }

    protected override void Update()
    {
        if (showing)
        {
            // Covers a share of the remaining distance, so the slide slows as it nears 0. At 0.02
            // s a frame the share is 0.26, and -2080 becomes -1539.2. The clamp stops a long frame
            // from overshooting: from 1/13 s on, the panel lands exactly on 0.
            PanelY -= PanelY * Math.Clamp(SlideRate * Time.Delta, 0, 1);
            showing = PanelY < 0;
        }
    }

    /// <summary>
    /// Does nothing for a button without a label among its children.
    /// </summary>
    private static void Relabel(Button button, string textKey) =>
        button.Node.GetInChildren<Label>()?.Text = I18N.Text(textKey);

    private void OnAgree()
    {
        if (IsOnLastPage)
        {
            // Returns to the page before, from 2 to 1 when there are three; Max keeps a one-page
            // dialog on page 0.
            UpdateStep(Math.Max(step - 1, 0));
        }
        else
        {
            Answer(consent: true);
        }
    }

    private void OnDecline()
    {
        if (IsOnLastPage)
        {
            Answer(consent: false);
        }
        else
        {
            // Declining earlier only turns the page, so with three pages a refusal takes three
            // presses.
            UpdateStep(step + 1);
        }
    }

    private void Answer(bool consent)
    {
        GDPRHelper.HasUserConsent = consent;
        Dismiss();
    }
}
