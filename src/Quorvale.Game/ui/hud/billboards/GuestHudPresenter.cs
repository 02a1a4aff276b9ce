/// <summary>The bubble above a guest: a mood, a destination or the dish it wants, whichever came last.</summary>
public sealed class GuestHudPresenter : Component
{
    [Authored] public readonly Label? wannerEatCount;

    [Authored] private readonly Node iconBubbleObj = null!;
    [Authored] private readonly Node wannerEatBubbleObj = null!;
    /// <summary>
    /// Both kinds of bubble write their id here, so it holds the latest one.
    /// </summary>
    [Authored] private readonly Label id = null!;
    [Authored] private readonly Image emojiOrTargetIcon = null!;
    [Authored] private readonly Image foodIcon = null!;

    /// <summary>
    /// An emoji is shown like a destination, with its enum name as the icon name. Renaming a member
    /// of GuestEmojiType therefore changes which icon is looked up.
    /// </summary>
    public void ShowGuestEmoji(GuestEmojiType emoji) => ShowGuestGoTarget(Enum.GetName(emoji)!);

    public void ShowGuestGoTarget(string targetID)
    {
        ShowBubble(iconBubbleObj);
        id.Text = targetID;
        emojiOrTargetIcon.Sprite = SpriteManager.Instance.GetBobbleIcon(targetID);
    }

    public void ShowGuestWannerEatWhat(string goodsID)
    {
        ShowBubble(wannerEatBubbleObj);
        id.Text = goodsID;
        foodIcon.SetIcon(SpriteManager.Instance.GetFoodIcon(goodsID));
    }

    /// <summary>
    /// Null equals neither node, so both bubbles go off.
    /// </summary>
    public void HideBubble() => ShowBubble(null);

    /// <summary>
    /// Comparing each node with the one wanted shows at most one bubble, so callers need not hide
    /// the previous one.
    /// </summary>
    private void ShowBubble(Node? bubble)
    {
        iconBubbleObj.SetActive(bubble == iconBubbleObj);
        wannerEatBubbleObj.SetActive(bubble == wannerEatBubbleObj);
        Node.Get<WorldLabel>()?.Changed();
    }
}
