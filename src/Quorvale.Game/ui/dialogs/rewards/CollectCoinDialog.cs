/// <summary>
/// The overlay on which granted coins and vouchers fly to the wallet. The real balance is raised by whoever grants
/// them; each icon raises the displayed one as it lands.
/// </summary>
public sealed class CollectCoinDialog : BaseDialog
{
    private const int MaxIcons = 10;
    private const int BurstReach = 180;
    private const float BurstSeconds = 0.3f;
    private const float ShortestFlight = 0.2f;
    private const float LongestFlight = 0.4f;

    [Authored] private readonly float timeToWait = 0.3f;
    [Authored] private readonly Canvas canvasScaler = null!;
    [Authored] private readonly UiRect bgRectTrans = null!;
    [Authored] private readonly Template coin2DPrefab = null!;
    [Authored] private readonly Node coinTargetTrans = null!;
    [Authored] private readonly Node adVoucherTargetTrans = null!;
    [Authored] private readonly Node centerTrans = null!;
    [Authored] private readonly Sprite coinIcon = null!;
    [Authored] private readonly Sprite adVoucherIcon = null!;

    /// <summary>The currency that flies.</summary>
    public enum FlyIconType
    {
        CoinIcon,
        AdVoucherIcon,
    }

    /// <summary>Flies a grant from a point of the screen, or from its centre when none is given.</summary>
    public static void Fly(FlyIconType flyIconType, int value, Node? source = null) =>
        DialogManager.GetDialog<CollectCoinDialog>()
            .Init(flyIconType, value, source?.Position ?? Vector3.Zero, inCenter: source is null)
            .Show();

    /// <summary>
    /// Launches the icons itself, before Show is called. Each icon carries its own share, so a new
    /// grant can start while earlier icons are still in the air.
    /// </summary>
    public CollectCoinDialog Init(FlyIconType flyIconType, int value, Vector3 startPos, bool inCenter)
    {
        var icons = Math.Min(value, MaxIcons);
        // A value of zero or less launches no icon, which also keeps the division below from
        // running with zero icons.
        for (var i = 0; i < icons; i++)
        {
            // The last icon takes the remainder, so the shares add up to the value: 25 gives nine
            // icons of 2 and one of 7. A value of 3 gives three icons of 1.
            var share = value / icons + (i == icons - 1 ? value % icons : 0);
            FlyIcon(flyIconType, share, inCenter ? centerTrans.Position : startPos);
        }

        return this;
    }

    public override void Show() => ShowWithScale();

    public override void Dismiss() => DismissImmediately();

    protected override void OnCreate()
    {
        base.OnCreate();
        ScreenUtils.KeepBelowNotch(bgRectTrans, canvasScaler);
    }

    private static void Land(Node icon, FlyIconType type, int share)
    {
        var wallet = GameCenter.Instance.PackageManager;
        // Anything but a coin is treated as a voucher, here and in FlyIcon. A new currency needs
        // its own case in both.
        if (type == FlyIconType.CoinIcon)
        {
            wallet.AddDisplayCoin(share);
        }
        else
        {
            wallet.AddDisplayADVoucher(share);
        }

        icon.Destroy();
    }

    private void FlyIcon(FlyIconType type, int share, Vector3 start)
    {
        // The type decides both the picture and the counter the icon flies to, and has to agree
        // with the balance that Land raises.
        var (sprite, counter) = type == FlyIconType.CoinIcon
            ? (coinIcon, coinTargetTrans)
            : (adVoucherIcon, adVoucherTargetTrans);
        var icon = coin2DPrefab.Instantiate(Node);
        icon.Require<Image>().Sprite = sprite;
        icon.SetActive(true);
        icon.Position = start;

        // Each icon first jumps to a random point up to 180 away on either axis, so that icons
        // from one source spread out.
        var burst = new Vector3(Chance.Range(-BurstReach, BurstReach), Chance.Range(-BurstReach, BurstReach), 0);
        // With a wait of 0.3 an icon lands 0.8 to 1 second after launch; the random last leg makes
        // the icons arrive one after another. The counter's position is read now, when the
        // sequence is built. The share is added only on completion.
        icon.Sequence()
            .Append(icon.TweenPosition(start + burst, BurstSeconds))
            .AppendInterval(timeToWait)
            .Append(icon.TweenPosition(counter.Position, Chance.Range(ShortestFlight, LongestFlight)))
            .OnComplete(() => Land(icon, type, share));
    }
}
