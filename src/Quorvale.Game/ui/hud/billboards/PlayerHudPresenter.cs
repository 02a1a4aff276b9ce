/// <summary>The emoji that shows above the player for a moment after a chase.</summary>
public sealed class PlayerHudPresenter : Component
{
    private const float StaySeconds = 2;

    [Authored] private readonly Node hudObj = null!;
    [Authored] private readonly Node dismayIcon = null!;
    [Authored] private readonly Node satisfactionIcon = null!;

    public void ShowPlayerEmoji(PlayerEmojiType emoji)
    {
        hudObj.SetActive(true);
        satisfactionIcon.SetActive(emoji == PlayerEmojiType.Satisfaction);
        dismayIcon.SetActive(emoji == PlayerEmojiType.Dismay);
        Node.Get<WorldLabel>()?.Changed();
        this.After(StaySeconds, () => hudObj.SetActive(false));
    }
}
