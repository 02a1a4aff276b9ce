/// <summary>The mark on a rewarded-ad button. It turns into a voucher while the player has one to pay with.</summary>
public sealed class ADIconPresenter : Component
{
    [Authored] private readonly AdIconType adIconType = AdIconType.GreenIcon;

    private Image? icon;

    /// <summary>The mark shown while the player has no voucher.</summary>
    public enum AdIconType
    {
        GreenIcon,
        BlackIcon,
    }

    private static PackageManager Wallet => GameCenter.Instance.PackageManager;

    protected override void OnEnable()
    {
        icon = Node.Get<Image>();
        Wallet.OnDisplayADVoucherChanged += Refresh;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (GameCenter.IsNotNull)
        {
            Wallet.OnDisplayADVoucherChanged -= Refresh;
        }
    }

    private void Refresh()
    {
        var icons = SpriteManager.Instance;
        var adMark = adIconType == AdIconType.BlackIcon ? icons.AdBlackIcon : icons.AdGreenIcon;
        icon?.SetIcon(Wallet.ADVoucher > 0 ? icons.AdVoucherIcon : adMark);
    }
}
