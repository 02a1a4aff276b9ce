/// <summary>The list of restaurants, for travelling and for collecting what they earned meanwhile.</summary>
public sealed class SwitchRestaurantDialog : BaseDialog
{
    /// <summary>
    /// Height that one row takes up in the content. PositionCentering multiplies it by the number
    /// of rows, so it has to follow the row template's height and spacing.
    /// </summary>
    private const float RowPitch = 223;
    private const float ComingSoonHeight = 228;
    private const float EndMargin = 5;
    /// <summary>
    /// The last child of itemsParent is no row. ShowRow inserts new rows before it and HideRowsFrom
    /// leaves it alone.
    /// </summary>
    private const int Footers = 1;
    private const int NoRow = -1;

    [Authored] private readonly Label title = null!;
    [Authored] private readonly Node comingSoonHint = null!;
    [Authored] private readonly Node itemsParent = null!;
    [Authored] private readonly Template singleRestaurantItem = null!;
    [Authored] private readonly ScrollView scrollRect = null!;
    [Authored] private readonly UiRect contentRectTans = null!;
    [Authored] private readonly UiRect viewportRectTans = null!;

    /// <summary>
    /// The rows now in use, in display order; a row's index here is also its child index under
    /// itemsParent. Clearing the list destroys no row.
    /// </summary>
    private readonly List<SingleRestaurantItem> restaurantItemList = [];
    private Action? onCloseHandler;
    private bool isShowingWelCome;
    /// <summary>
    /// The row to scroll to, or NoRow. AddRow keeps the first match, and OnDismiss resets it so
    /// that the next showing searches again.
    /// </summary>
    private int curShowIndex = NoRow;
    private float timer;

    /// <summary>The analytics event under which this showing and its taps are reported.</summary>
    public string EventName => isShowingWelCome ? "return_reward" : "change_restaurant";

    private static RestaurantManager Restaurants => GameCenter.Instance.RestaurantManager;

    /// <summary>
    /// Call this before Show: RefreshView uses the mode to choose the row to scroll to. The mode is
    /// also set before the event is sent, because EventName depends on it.
    /// </summary>
    public SwitchRestaurantDialog Init(bool showWleComeBack, Action? onCloseHandler)
    {
        isShowingWelCome = showWleComeBack;
        title.Text = I18N.Text(showWleComeBack ? TextKeys.WelcomeBack : TextKeys.RestaurantListTitle);
        Tracker.Send("dialog", EventName, "showed");
        this.onCloseHandler = onCloseHandler;
        return this;
    }

    public override void Show() => ShowWithFade();

    public override void Dismiss() => DismissImmediately();

    protected override void OnShow() => RefreshView();

    protected override void OnDismiss()
    {
        restaurantItemList.Clear();
        onCloseHandler?.Invoke();
        curShowIndex = NoRow;
    }

    /// <summary>
    /// Works about once a second: frame times add up until they reach 1, then start again from
    /// zero. Income is refreshed before the rows, so their countdowns show the new state.
    /// </summary>
    protected override void Update()
    {
        timer += Time.Delta;
        if (timer < 1)
        {
            return;
        }

        timer = 0;
        Restaurants.RefreshOfflineIncome();
        foreach (var row in restaurantItemList)
        {
            row.RefreshTimer();
        }
    }

    protected override void LateUpdate()
    {
        if (Keyboard.WentDown(Key.A))
        {
            Log.Notice($"{scrollRect.VerticalNormalizedPosition}");
        }
    }

    private void RefreshView()
    {
        var all = Restaurants.LocalizedRestaurantSODict;
        var unlocked = all.Keys.Count(Restaurants.IsRestaurantUnlocked);
        comingSoonHint.SetActive(unlocked == all.Count);

        restaurantItemList.Clear();
        // Shows the unlocked restaurants and one locked one as the next goal, which relies on
        // unlocked ones coming first in the dictionary. With 3 of 8 unlocked there are 4 rows;
        // with all 8, Take(9) yields 8 and the coming-soon hint is shown instead.
        foreach (var restaurant in all.Values.Take(unlocked + 1))
        {
            AddRow(restaurant.shipID);
        }

        itemsParent.HideRowsFrom(restaurantItemList.Count, Footers);
        scrollRect.VerticalNormalizedPosition = curShowIndex == NoRow ? 1 : PositionCentering(curShowIndex);
    }

    private void AddRow(string restaurantID)
    {
        // The list grows by one at the end of each call, so its count is the next free row index.
        var index = restaurantItemList.Count;
        var row = itemsParent.ShowRow<SingleRestaurantItem>(index, singleRestaurantItem, Footers);
        row.RefreshView(restaurantID);
        restaurantItemList.Add(row);
        if (curShowIndex == NoRow && IsWorthScrollingTo(restaurantID))
        {
            curShowIndex = index;
        }
    }

    /// <summary>
    /// After a welcome back the target is the first restaurant with income to collect, otherwise
    /// the one the player is in.
    /// </summary>
    private bool IsWorthScrollingTo(string restaurantID) =>
        Restaurants.IsRestaurantUnlocked(restaurantID)
        && (isShowingWelCome
            ? Restaurants.HaveOfflineIncome(restaurantID)
            : restaurantID == Restaurants.CurrentRestaurantID);

    /// <summary>The scroll position, 1 at the top, that brings a row as near the middle as the list allows.</summary>
    private float PositionCentering(int index)
    {
        // The layout must be brought up to date before the row's position is read, as rows may
        // just have been added or hidden.
        contentRectTans.Node.Require<SizeFitter>().Refresh();
        var height = RowPitch * restaurantItemList.Count + (comingSoonHint.ActiveSelf ? ComingSoonHeight : EndMargin);
        var hidden = height - viewportRectTans.Height;
        var rowY = MathF.Abs(contentRectTans.Node.Children[index].Require<UiRect>().AnchoredPosition.Y);
        // Six rows without the hint are 6 * 223 + 5 = 1343 high; a viewport of 800 hides 543. A
        // row at 780 gives 1 - (780 - 400) / 543, about 0.3. A row at 100 would give more than 1
        // and is clamped to the top. A list that fits returns 1 before the division, which could
        // otherwise be by zero.
        return hidden <= 0 ? 1 : Math.Clamp(1 - (rowY - viewportRectTans.Height / 2) / hidden, 0, 1);
    }
}
