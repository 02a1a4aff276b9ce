/// <summary>Asks for the player's consent, once per installation, and remembers the answer.</summary>
public static class GDPRHelper
{
    private const string ConsentKey = "GDPRHasUserConsent";
    private const string ShownKey = "IsGDPRDialogShown";

    /// <summary>True once the dialog was dismissed in this run, or turned out not to be needed.</summary>
    public static bool IsDialogDismiss
    {
        get => Launch.State<State>().IsDialogDismiss;
        set => Launch.State<State>().IsDialogDismiss = value;
    }

    public static bool HasUserConsent
    {
        get => Preferences.GetInt(ConsentKey) != 0;
        set => Preferences.SetInt(ConsentKey, value ? 1 : 0);
    }

    public static bool IsGDPRDialogShown
    {
        get => Preferences.GetInt(ShownKey) != 0;
        set => Preferences.SetInt(ShownKey, value ? 1 : 0);
    }

    public static bool ShouldShowGDPRDialog() => true;

    /// <summary>The action gets the answer. It does not run when the player was asked in an earlier launch.</summary>
    public static void TryShowGDPRDialog(float delaySeconds, Action<bool>? dismissAction)
    {
        if (IsGDPRDialogShown)
        {
            IsDialogDismiss = true;
            return;
        }

        var dialog = CreateGDPRDialog();
        dialog.DismissAction = () =>
        {
            IsGDPRDialogShown = true;
            dismissAction?.Invoke(HasUserConsent);
        };

        if (delaySeconds > 0)
        {
            dialog.ShowDelay(delaySeconds);
        }
        else
        {
            dialog.Show();
        }
    }

    private static GDPRDialog CreateGDPRDialog() => Assets.Load<Template>(nameof(GDPRDialog)).Instantiate<GDPRDialog>();

    private sealed class State
    {
        public bool IsDialogDismiss { get; set; }
    }
}
