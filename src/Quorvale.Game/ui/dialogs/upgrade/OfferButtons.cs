/// <summary>
/// The coin button and the ad button of one offer, which share one spot on a row. When that spot turns from the one
/// to the other, the player who was tapping it is about to tap once more before he has seen the change, so the new
/// button takes no tap, and looks it, until it has been in sight for a moment.
/// </summary>
public sealed class OfferButtons(Button byCoins, Button byAd)
{
    /// <summary>Longer than the pause between the taps of a player who taps on, and short enough not to be waited for.</summary>
    private const float SettleSeconds = 1;

    private Button? shown;
    private float inSightFor = SettleSeconds;

    public void Show(bool coins, bool ad)
    {
        byCoins.SetVisible(coins);
        byAd.SetVisible(ad);
        var showing = coins ? byCoins : ad ? byAd : null;
        if (shown is not null && showing is not null && showing != shown)
        {
            inSightFor = 0;
            byCoins.Interactable = byAd.Interactable = false;
        }

        shown = showing;
    }

    /// <summary>Called on each frame in which the row is on the screen, which it is not while the dialog is away.</summary>
    public void Tick()
    {
        if (inSightFor >= SettleSeconds)
        {
            return;
        }

        inSightFor += Time.UnscaledDelta;
        if (inSightFor >= SettleSeconds)
        {
            byCoins.Interactable = byAd.Interactable = true;
        }
    }
}
