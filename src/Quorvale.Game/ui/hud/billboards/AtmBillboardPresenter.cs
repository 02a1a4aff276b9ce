/// <summary>The panel above the cash machine: what it pays and how long the player has stood at it.</summary>
public sealed class AtmBillboardPresenter : Component
{
    [Authored] private readonly Label canGetCoinCount = null!;
    [Authored] private readonly Image timer = null!;
    [Authored] private readonly Node adObj = null!;
    [Authored] private readonly Node freeObj = null!;

    public void RefreshView(int coinCount)
    {
        var isFree = GameCenter.Instance.PackageManager.IsFirstTimeGetCoinByAd;
        canGetCoinCount.SetNumber(coinCount);
        freeObj.SetActive(isFree);
        adObj.SetActive(!isFree);
        Node.Get<WorldLabel>()?.Changed();
    }

    public void RefreshTimer(float curTime) =>
        timer.FillAmount = curTime / GameConstant.Time.PLAY_ENTER_ATM_GET_COIN_TIME;
}
