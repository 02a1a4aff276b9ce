/*
 * Shows one alert as a window that fades in and out. Open instantiates the template named after
 * this class, SetData fills in the texts and buttons, and Show starts the fade-in. The window then
 * waits for a tap: a Normal button runs its action and calls Dismiss, a link button opens its
 * address and leaves the window up, and a CloseApp button quits the game. Dismiss destroys the
 * node once its fade ends, so an instance serves one alert.
 */
using static Game.Manager.PromptManager;

namespace GameBase.Dialog;

/// <summary>The window of an alert from the back end.</summary>
public sealed class PromptDialog : Component
{
    private const float ShowSeconds = 0.2f;
    private const float DismissSeconds = 0.1f;

    [Authored] private readonly OpacityGroup canvasGroup = null!;
    [Authored] private readonly Label title = null!;
    [Authored] private readonly Label description = null!;
    [Authored] private readonly BaseButton[] buttons = null!;
    [Authored] private readonly Sprite greenSprite = null!;
    [Authored] private readonly Sprite redSprite = null!;

    private Tween? fade;

    public bool IsShowing { get; private set; }

    /// <summary>Makes a window for the alert below the given node and shows it.</summary>
    public static void Open(Node parent, AlertModel alert) =>
        Assets.Load<Template>(nameof(PromptDialog)).Instantiate<PromptDialog>(parent).SetData(alert).Show();

    public PromptDialog SetData(AlertModel alert)
    {
        title.Text = alert.Title ?? "";
        description.Text = alert.Content ?? "";
        // The views set the count: with three views and two items the third view gets null and is
        // hidden, and items beyond the last view are not shown.
        for (var i = 0; i < buttons.Length; i++)
        {
            SetButton(buttons[i], alert.ButtonItems?.ElementAtOrDefault(i));
        }

        return this;
    }

    public void Show()
    {
        if (IsShowing)
        {
            return;
        }

        IsShowing = true;
        // Stops a fade-out that is still running, so that two tweens never drive the alpha at
        // once.
        fade?.Kill();
        canvasGroup.Alpha = 0;
        fade = canvasGroup.TweenAlpha(1, ShowSeconds).Unscaled();
    }

    public void Dismiss()
    {
        if (!IsShowing)
        {
            return;
        }

        IsShowing = false;
        fade?.Kill();
        fade = canvasGroup.TweenAlpha(0, DismissSeconds).Unscaled().OnComplete(Node.Destroy);
    }

    private static void FollowLink(AlertModel.ButtonItem item)
    {
        if (string.IsNullOrEmpty(item.LocalOpenUrlStr))
        {
            OpenUrlManager.OpenInBrowser(item.OpenUrlStr);
        }
        else
        {
            OpenUrlManager.SendOpenUrlEvent(item.LocalOpenUrlStr);
        }
    }

    private void SetButton(BaseButton view, AlertModel.ButtonItem? item)
    {
        // A missing item gives null here and lands in the default case, as does a type number
        // outside the enum, so the view is hidden.
        switch (item?.CurrentButtonType)
        {
            case AlertButtonType.Normal:
                view.Show(item.Name, redSprite, () => Close(item));
                break;
            case AlertButtonType.OpenURL:
                view.Show(item.Name, greenSprite, () => FollowLink(item));
                break;
            case AlertButtonType.CloseApp:
                view.Show(item.Name, redSprite, Launch.Quit);
                break;
            default:
                view.Node.SetActive(false);
                break;
        }
    }

    private void Close(AlertModel.ButtonItem item)
    {
        // ClickAction is left out of the JSON, so for an alert read from the back end it is null
        // and the button only closes the window.
        item.ClickAction?.Invoke();
        Dismiss();
    }
}
