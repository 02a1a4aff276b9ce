namespace Game.Manager;

/// <summary>
/// The wallet and the cash machine. Each currency has a real balance and a displayed one, which lags behind
/// while a reward is still flying to its counter.
/// </summary>
public sealed partial class PackageManager
{
    public const string SAVE_KEY = "QV.SH.PackageManager";

    private SaveModel saveModel = new();

    public event Action? OnDisplayCoinChanged;

    public event Action? OnDisplayADVoucherChanged;

    public int Coin { get; private set; }

    public int DisplayCoin { get; private set; }

    public int ADVoucher { get; private set; }

    public int DisplayADVoucher { get; private set; }

    public void Boot()
    {
        Load();
        Coin = DisplayCoin = saveModel.coin;
        ADVoucher = DisplayADVoucher = saveModel.coupon;
        Launch.Lifetime.Every(AtmCheckInterval, UpdateAtmState, first: 0);
    }

    public void Load()
    {
        saveModel = SaveRecords.Load<SaveModel>(SAVE_KEY);
        saveModel.coin = RecordBounds.Hold(SAVE_KEY, "coin", saveModel.coin, 0, int.MaxValue);
        saveModel.coupon = RecordBounds.Hold(SAVE_KEY, "coupon", saveModel.coupon, 0, int.MaxValue);
    }

    public void Save()
    {
        saveModel.coin = Coin;
        saveModel.coupon = ADVoucher;
        SaveRecords.Save(SAVE_KEY, saveModel);
    }

    /// <summary>With <paramref name="needSlowAction"/> the caller raises the displayed balance itself, later.</summary>
    public void AddCoin(int count, bool needSlowAction)
    {
        Coin = Sum(Coin, count);
        if (!needSlowAction)
        {
            AddDisplayCoin(count);
        }
    }

    public void AddDisplayCoin(int count)
    {
        if (count != 0)
        {
            DisplayCoin = Sum(DisplayCoin, count);
            OnDisplayCoinChanged?.Invoke();
        }
    }

    /// <summary>False, with nothing changed, when the wallet holds too little.</summary>
    public bool ConsumeCoin(int count)
    {
        if (Coin < count)
        {
            return false;
        }

        Coin -= count;
        DisplayCoin -= count;
        OnDisplayCoinChanged?.Invoke();
        return true;
    }

    /// <inheritdoc cref="AddCoin"/>
    public void AddADVoucher(int count, bool needSlowAction)
    {
        ADVoucher = Sum(ADVoucher, count);
        if (!needSlowAction)
        {
            AddDisplayADVoucher(count);
        }
    }

    public void AddDisplayADVoucher(int count)
    {
        if (count != 0)
        {
            DisplayADVoucher = Sum(DisplayADVoucher, count);
            OnDisplayADVoucherChanged?.Invoke();
        }
    }

    /// <inheritdoc cref="ConsumeCoin"/>
    public bool ConsumeADVoucher(int count)
    {
        if (ADVoucher < count)
        {
            return false;
        }

        ADVoucher -= count;
        DisplayADVoucher -= count;
        OnDisplayADVoucherChanged?.Invoke();
        return true;
    }

    /// <summary>A balance stops at the largest amount it can hold, rather than turn over into debt.</summary>
    private static int Sum(int balance, int count) => (int)Math.Clamp((long)balance + count, int.MinValue, int.MaxValue);

    /// <summary>Charges for an upgrade, or tells the player that the coins do not reach.</summary>
    public bool PayForUpgrade(int price)
    {
        if (ConsumeCoin(price))
        {
            return true;
        }

        SEPlayer.Instance.PlayOneShot(SEPlayer.SoundEffectType.NoMoney);
        DialogManager.GetDialog<WeakTipDialog>().SetDescribe(TextKeys.NoCoinHint).Show();
        return false;
    }
}
