/// <summary>The coin and ad-voucher counters.</summary>
public sealed class WealthInfoPresenter : Component
{
    [Authored] private readonly Label coinCount = null!;
    [Authored] private readonly Label adVoucherCount = null!;

    private static PackageManager Wallet => GameCenter.Instance.PackageManager;

    protected override void OnEnable()
    {
        Wallet.OnDisplayCoinChanged += RefreshCoins;
        Wallet.OnDisplayADVoucherChanged += RefreshVouchers;
        RefreshCoins();
        RefreshVouchers();
    }

    protected override void OnDisable()
    {
        if (GameCenter.IsNotNull)
        {
            Wallet.OnDisplayCoinChanged -= RefreshCoins;
            Wallet.OnDisplayADVoucherChanged -= RefreshVouchers;
        }
    }

    // Spending a grant that is still in the air takes the displayed balance below zero for a moment.
    private void RefreshCoins() => coinCount.Text = GameHelper.DisplayCount(Math.Max(Wallet.DisplayCoin, 0));

    private void RefreshVouchers() => adVoucherCount.SetNumber(Math.Max(Wallet.DisplayADVoucher, 0));
}
