/// <summary>Loads each dialog from the template named after its class and keeps it across scenes.</summary>
public static class DialogManager
{
    private const string ParentName = "DialogParent";

    private static Registry State => Launch.State<Registry>();

    private static Node DialogParent
    {
        get
        {
            var state = State;
            if (state.DialogParent is not { IsAlive: true })
            {
                state.DialogParent = new Node(ParentName) { Tag = ParentName };
                state.DialogParent.KeepAcrossScenes();
            }

            return state.DialogParent;
        }
    }

    /// <summary>The one dialog of this class. A newly loaded one is hidden until it is shown.</summary>
    public static T GetDialog<T>()
        where T : BaseDialog
    {
        if (Find<T>() is { } loaded)
        {
            return loaded;
        }

        var dialog = Assets.Load<Template>(typeof(T).Name).Instantiate<T>(DialogParent);
        State.LoadedDialogs[typeof(T).Name] = dialog;
        return dialog;
    }

    public static bool IsDialogLoaded<T>()
        where T : BaseDialog => Find<T>() is not null;

    public static bool IsDialogShowing<T>()
        where T : BaseDialog => Find<T>() is { IsShowing: true };

    /// <summary>Dismisses a dialog without loading one that was never opened.</summary>
    public static void DismissIfShowing<T>()
        where T : BaseDialog
    {
        if (Find<T>() is { IsShowing: true } dialog)
        {
            dialog.Dismiss();
        }
    }

    public static bool IsAnyDialogShowing() => ShowingDialogs().Any();

    public static void DismissAllDialog()
    {
        foreach (var dialog in ShowingDialogs().ToList())
        {
            dialog.Dismiss();
        }
    }

    /// <summary>Passes the player's touch to the HUD. Touches before the HUD shows are dropped.</summary>
    public static void ChangeVirtualJoystickState(bool visible, Vector2 mouseDownPos, Vector2 mousePos)
    {
        var state = State;
        if (state.MainUI is null && IsDialogShowing<MainUI>())
        {
            state.MainUI = GetDialog<MainUI>();
        }

        state.MainUI?.ChangeVirtualJoystickState(visible, mouseDownPos, mousePos);
    }

    private static T? Find<T>()
        where T : BaseDialog =>
        State.LoadedDialogs.GetValueOrDefault(typeof(T).Name) is T { IsAlive: true } dialog ? dialog : null;

    private static IEnumerable<BaseDialog> ShowingDialogs() =>
        State.LoadedDialogs.Values.Where(dialog => dialog is { IsAlive: true, IsShowing: true });

    private sealed class Registry
    {
        public Dictionary<string, BaseDialog> LoadedDialogs { get; } = [];

        public Node? DialogParent { get; set; }

        public MainUI? MainUI { get; set; }
    }
}
