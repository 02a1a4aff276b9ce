/// <summary>The HUD's two buttons that pay coins. They share one free first use.</summary>
public sealed partial class MainUI
{
    [Authored] public readonly Button atmBtn = null!;

    [Authored] private readonly Node atmFreeObj = null!;
    [Authored] private readonly Node atmAdObj = null!;
    [Authored] private readonly Label atmCanGetCoinCount = null!;
    [Authored] private readonly Button getCoinByAdButton = null!;
    [Authored] private readonly Node getCoinAdObj = null!;
    [Authored] private readonly Node getCoinFreeObj = null!;
    [Authored] private readonly Label adCanGetCoinCount = null!;

    /// <summary>The machine went idle under a press begun on its button, which stays until that press is over.</summary>
    private bool isAtmButtonHeld;

    public bool GetCoinByAdBtnIsShowing { get; private set; }

    private static PackageManager Wallet => GameCenter.Instance.PackageManager;

    /// <summary>Shows or hides the button that helps out a player who has run out of coins.</summary>
    public void ChangeNoCoinButtonState(bool visible)
    {
        getCoinByAdButton.SetVisible(visible);
        GetCoinByAdBtnIsShowing = visible;
        if (visible)
        {
            RefreshFreeMarkers();
            SEPlayer.Instance.PlayOneShot(SEPlayer.SoundEffectType.NoMoney);
            adCanGetCoinCount.SetNumber(Restaurants.CurrentScoreToCoin());
        }
    }

    private static void TrackClaim(string eventName) =>
        Tracker.Send("dialog", eventName, "claimed", extra: new() { ["free"] = Wallet.IsFirstTimeGetCoinByAd });

    private void GetCoins()
    {
        TrackClaim("no_coin_button");
        var amount = Restaurants.CurrentScoreToCoin();
        if (Wallet.IsFirstTimeGetCoinByAd)
        {
            PayCoins(amount);
        }
        else
        {
            RewardedAd.Request(ADHelper.ManualADPlacementType.GetCoinButton, () => PayCoins(amount));
        }
    }

    private void PayCoins(int amount)
    {
        Wallet.AddCoin(amount, needSlowAction: true);
        Wallet.IsFirstTimeGetCoinByAd = false;
        ChangeNoCoinButtonState(false);
        CollectCoinDialog.Fly(CollectCoinDialog.FlyIconType.CoinIcon, amount, getCoinByAdButton.Node);
        RefreshFreeMarkers();
    }

    private void UseAtm()
    {
        TrackClaim("atm");
        Wallet.GetCoinByAtm(byAdBtn: true);
        RefreshFreeMarkers();
    }

    private void OnAtmStateChanged(object[] args)
    {
        var isActive = args is [true];
        // A press that went down on the button keeps it until it lifts, so that a tap begun in the machine's last
        // moment still reaches it instead of finding the button gone.
        isAtmButtonHeld = !isActive && atmBtn.IsPressed;
        atmBtn.SetVisible(isActive || isAtmButtonHeld);
        if (isActive)
        {
            RefreshFreeMarkers();
            atmCanGetCoinCount.SetNumber(Restaurants.CurrentScoreToCoin());
        }
    }

    /// <summary>
    /// Once the press that held the button is over, the button follows the machine again. A tap on a machine that is
    /// already idle posts no change, so this looks at the machine itself.
    /// </summary>
    private void LetGoOfAtmButton()
    {
        if (isAtmButtonHeld && !atmBtn.IsPressed)
        {
            isAtmButtonHeld = false;
            atmBtn.SetVisible(Wallet.AtmCurState == PackageManager.ATMState.Activate);
        }
    }

    private void RefreshFreeMarkers()
    {
        var isFree = Wallet.IsFirstTimeGetCoinByAd;
        atmFreeObj.SetActive(isFree);
        getCoinFreeObj.SetActive(isFree);
        atmAdObj.SetActive(!isFree);
        getCoinAdObj.SetActive(!isFree);
    }
}
