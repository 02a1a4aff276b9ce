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
        atmBtn.SetVisible(isActive);
        if (isActive)
        {
            RefreshFreeMarkers();
            atmCanGetCoinCount.SetNumber(Restaurants.CurrentScoreToCoin());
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
