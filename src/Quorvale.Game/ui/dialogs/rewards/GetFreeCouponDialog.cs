/// <summary>Offers the game's one free ad voucher.</summary>
public sealed class GetFreeCouponDialog : BaseDialog
{
    [Authored] private readonly Node couponIconTran = null!;
    [Authored] private readonly Button getBtn = null!;

    public override void Show() => ShowWithScale();

    public override void Dismiss() => DismissWithDestroy();

    protected override void OnCreate()
    {
        base.OnCreate();
        getBtn.OnTap(TakeVoucher);
    }

    private void TakeVoucher()
    {
        var hub = GameCenter.Instance;
        // The flag is set before anything is granted, so a second tap while the dialog is closing
        // gives no second voucher and only dismisses.
        if (!hub.UIManager.IsReceivedFreeCoupon)
        {
            hub.UIManager.IsReceivedFreeCoupon = true;
            // The flight raises the displayed count and the next line the real one; both amounts
            // must stay equal.
            CollectCoinDialog.Fly(CollectCoinDialog.FlyIconType.AdVoucherIcon, 1, couponIconTran);
            hub.PackageManager.AddADVoucher(1, needSlowAction: true);
        }

        Dismiss();
    }
}
