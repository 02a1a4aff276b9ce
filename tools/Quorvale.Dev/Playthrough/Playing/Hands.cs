using static Quorvale.Dev.Sight;

namespace Quorvale.Dev;

/// <summary>
/// The player's hands: they walk, wait and tap, and put away whatever ad or dialog comes between. A walk or a wait
/// answers false when the thief or a departure cuts it short.
/// </summary>
public sealed class Hands(GameDriver game)
{
    /// <summary>The buttons that put each dialog away, for the dialogs that can come up on top first.</summary>
    private static readonly (Func<bool> IsShowing, string Button)[] Dialogs =
    [
        (DialogManager.IsDialogShowing<ErrorDialog>, "ErrorDialog/Confirm"),
        (DialogManager.IsDialogShowing<GetAdRewardDialog>, "GetAdRewardDialog/Anywhere"),
        (DialogManager.IsDialogShowing<ScoringDialog>, "ScoringDialog/Later"),
        (DialogManager.IsDialogShowing<GetFreeCouponDialog>, "GetFreeCouponDialog/Claim"),
        (DialogManager.IsDialogShowing<RecommendGameDialog>, "RecommendGameDialog/Close"),
        (DialogManager.IsDialogShowing<SettingDialog>, "SettingDialog/Close"),
        (DialogManager.IsDialogShowing<ShopDialog>, "ShopDialog/Close"),
        (DialogManager.IsDialogShowing<SwitchRestaurantDialog>, "SwitchRestaurantDialog/Close"),
        (DialogManager.IsDialogShowing<UpgradeDialog>, "UpgradeDialog/Close"),
    ];

    private const float PatienceWithDialogs = 30;
    private const float WheelNotch = 130;

    public GameDriver Game => game;

    private static bool IsFree => IsOnFoot && !Avatar.IsArresting;

    private bool IsCovered => game.Ads.OnScreen is not null || Array.Exists(Dialogs, dialog => dialog.IsShowing());

    /// <summary>Closes every ad and dialog.</summary>
    public void ClearScreen()
    {
        for (var deadline = Time.Unscaled + PatienceWithDialogs; IsCovered; game.Step())
        {
            if (Time.Unscaled > deadline)
            {
                var open = Dialogs.Where(dialog => dialog.IsShowing()).Select(dialog => dialog.Button);
                throw new DriverException($"The screen cannot be cleared with {string.Join(" or ", open)}.");
            }

            if (SitOutAd())
            {
                deadline = Time.Unscaled + PatienceWithDialogs;
            }

            _ = Dialogs.Any(dialog => dialog.IsShowing() && Tap(dialog.Button));
        }
    }

    /// <summary>Watches the ad on the screen to its end, if there is one.</summary>
    public bool SitOutAd()
    {
        if (game.Ads.OnScreen is null)
        {
            return false;
        }

        // A tap that has already been made may close it first.
        game.Step(4);
        if (game.Ads.OnScreen is not null)
        {
            game.WatchAd();
        }

        return true;
    }

    public bool Tap(string path) => game.Shows(path) && Tap(game.Widget(path));

    /// <summary>Taps a widget, after scrolling to it if it is in a list. False when something else is in the way.</summary>
    public bool Tap(Node widget)
    {
        SitOutAd();
        ScrollTo(widget);
        var isOnTop = Pointer.Raycast(CenterOf(widget))?.Node.GetInParents<Button>()?.Node == widget;
        if (isOnTop)
        {
            game.Tap(widget);
            game.Settle();
        }

        return isOnTop;
    }

    /// <summary>Heads for a place that may move, until a condition holds.</summary>
    public bool Walk(Func<Vector3> place, Func<bool> until)
    {
        var wasChasing = Avatar.IsArresting;
        while (!IsOver())
        {
            ClearScreen();
            game.Follow(place, () => IsOver() || IsCovered);
        }

        return !IsCutShort();

        bool IsCutShort() => Avatar.IsArresting != wasChasing || !IsOnFoot;

        bool IsOver() => IsCutShort() || until();
    }

    public bool Enter(PlayerTrigger zone)
    {
        // A zone in which a chase ended notices the player only on the next entry.
        var (area, body) = (zone.Node.Require<TriggerZone>(), Avatar.Node.Require<Body>());
        var start = Restaurants.CurrentRestaurantSO.initPlayerPos;
        return Walk(() => start, until: () => zone.IsPlayerInTrigger || !area.Touches(body))
            && Walk(() => zone.Node.Position, until: () => zone.IsPlayerInTrigger || !zone.IsActive);
    }

    /// <summary>Stands still until a condition holds, for some seconds of game time at most.</summary>
    public bool Stay(Func<bool> until, float seconds)
    {
        for (var end = Time.Now + seconds; Time.Now < end && IsFree && !until(); game.Step())
        {
            SitOutAd();
        }

        return IsFree;
    }

    public void Idle(float seconds) => Stay(static () => false, seconds);

    private static Vector2 CenterOf(Node widget) => widget.Require<UiRect>().ScreenCenter;

    private void ScrollTo(Node widget)
    {
        if (widget.GetInParents<ScrollView>() is { } list)
        {
            var middle = CenterOf(list.Node);
            game.Wheel(middle, notches: (CenterOf(widget).Y - middle.Y) / WheelNotch);
            game.Step();
        }
    }
}
