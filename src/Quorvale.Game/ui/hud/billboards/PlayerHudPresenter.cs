/// <summary>The emoji that shows above the player for a moment after a chase.</summary>
public sealed class PlayerHudPresenter : Component
{
    private const float StaySeconds = 2;
    private const float PopSeconds = 0.3f;
    private const float PopFrom = 0.4f;

    [Authored] private readonly Node hudObj = null!;
    [Authored] private readonly Node dismayIcon = null!;
    [Authored] private readonly Node satisfactionIcon = null!;

    private Vector3 fullSize;

    public void ShowPlayerEmoji(PlayerEmojiType emoji)
    {
        hudObj.SetActive(true);
        satisfactionIcon.SetActive(emoji == PlayerEmojiType.Satisfaction);
        dismayIcon.SetActive(emoji == PlayerEmojiType.Dismay);

        // It pops up with an overshoot, which draws the eye in a busy restaurant.
        var label = Node.Get<WorldLabel>();
        hudObj.LocalScale = fullSize * PopFrom;
        hudObj.TweenScale(fullSize, PopSeconds).Eased(Ease.OutBack).OnComplete(() => label?.Changed());
        label?.Changed();
        this.After(StaySeconds, () => hudObj.SetActive(false));
    }

    protected override void OnCreate() => fullSize = hudObj.LocalScale;
}
