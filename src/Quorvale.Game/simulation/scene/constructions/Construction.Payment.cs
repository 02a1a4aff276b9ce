// Paying for a locked construction, in chunks that grow the longer the player stands on its trigger.
public abstract partial class Construction
{
    private const SEPlayer.SoundEffectType PayingSound = SEPlayer.SoundEffectType.SpendResource;
    private const float CoinThrowHeight = 2;

    private FrameTimer? timer;

    /// <summary>What has been paid towards the unlock. It is saved, so a later visit goes on from here.</summary>
    public int PaidCoinCount
    {
        get;
        private set
        {
            // Stored before the billboard refresh, because ResidualCoinCount is computed from it.
            field = value;
            UnlockTrigger.RefreshBillboardView(ResidualCoinCount);
        }
    }

    public int ResidualCoinCount => UnlockPrice - PaidCoinCount;

    private int UnlockPrice => ConstructionSO?.GetUnlockPrice() ?? 0;

    private static void StopPayingFeedback()
    {
        SEPlayer.Instance.StopContinuousSound(PayingSound);
        VibrateHelper.StopContinuityVibration();
    }

    private void BeginPaying()
    {
        if (IsUnlocked || !UnlockTrigger.IsPlayerInTrigger)
        {
            return;
        }

        if (HasPreview)
        {
            ShowPreview();
        }

        VibrateHelper.StartContinuityVibration(0, GameConstant.Time.UNLOCK_TRIGGER_THROW_COIN_INTERVAL);
        // Entering again replaces the running timer, so that two timers can't charge the player
        // side by side.
        timer?.Dispose();
        timer = this.Every(
            GameConstant.Time.UNLOCK_TRIGGER_THROW_COIN_INTERVAL,
            PaymentTick,
            first: GameConstant.Time.UNLOCK_CONSTRUCTION_WAIT_TIME);
    }

    private void EndPaying()
    {
        // The timer stops even when the game center is gone; the steps after the check reach the
        // HUD through it.
        timer?.Dispose();
        if (!GameCenter.IsNotNull)
        {
            return;
        }

        if (GameCenter.Instance.UIManager is { NoMoneyButtonUnlocked: true } hud)
        {
            hud.ChangeNoCoinButtonState(false);
        }

        StopPayingFeedback();
        // Hides the ghost that BeginPaying showed, while a built construction keeps its body.
        FunctionObjectContainer.SetActive(IsUnlocked);
    }

    private void PaymentTick()
    {
        // Paying pauses while the camera is away, so nobody spends coins they cannot see.
        if (!CameraHelper.IsFollowingPlayer)
        {
            // The chunk size depends on the stay time, so its growth starts over once the camera
            // is back.
            UnlockTrigger.ResetPlayerStayTime();
            SEPlayer.Instance.StopContinuousSound(PayingSound);
            return;
        }

        // Coins leave the wallet before they are credited; a payment of 0 or a refused withdrawal
        // counts as running dry.
        if (NextPayment() is > 0 and var coins && Wallet.ConsumeCoin(coins))
        {
            Receive(coins);
        }
        else
        {
            RunDry();
        }

        if (ResidualCoinCount <= 0)
        {
            CompletePayment();
        }
    }

    private int NextPayment()
    {
        // The initial wait is subtracted, so the chunk grows from the first payment and not from
        // the step onto the trigger.
        var secondsPaying = UnlockTrigger.PlayerStayTime - GameConstant.Time.UNLOCK_CONSTRUCTION_WAIT_TIME;
        var chunk = GameConstant.OnceConsumeCoin(UnlockPrice, secondsPaying * 1000);
        // The smallest of three limits, so a payment exceeds neither the debt nor the wallet: with
        // a chunk of 50, 30 still owed and 20 coins held, it is 20.
        return Wallet.DisplayCoin > 0 ? Math.Min(chunk, Math.Min(ResidualCoinCount, Wallet.Coin)) : 0;
    }

    private void Receive(int coins)
    {
        // Runs on every paid tick, so the loop starts only if a pause or an empty wallet has
        // stopped it.
        if (!SEPlayer.Instance.IsPlaying(PayingSound))
        {
            SEPlayer.Instance.PlayContinuousSound(PayingSound, loop: true);
        }

        // The whole amount is credited at once; the single coin thrown below is only for show,
        // whether 1 or 50 were paid.
        PaidCoinCount += coins;
        var abovePlayer = Player.Node.Position + (Vector3.UnitY * CoinThrowHeight);
        Pools.Place(nameof(GoodsType.Coin), abovePlayer, Quaternion.Identity)
            .SetPosAndRotationThenDestroy(UnlockTriggerPos, Quaternion.Identity);
    }

    /// <summary>The timer runs on, so that paying resumes as soon as there are coins again.</summary>
    private void RunDry()
    {
        UnlockTrigger.ResetPlayerStayTime();
        StopPayingFeedback();
        var hud = GameCenter.Instance.UIManager;
        // This repeats on each dry tick, so the check for a visible button keeps it to one report
        // per showing.
        if (Wallet.Coin <= 0 && hud.NoMoneyButtonUnlocked && !hud.IsNoCoinButtonShowing())
        {
            hud.ChangeNoCoinButtonState(true);
            ReportNoCoin();
        }
    }

    private void ReportNoCoin()
    {
        ConstructionManager.Track("no_coin", ID);
        // The restaurant is part of the key, so equal construction IDs in two restaurants count
        // separately.
        var achievement = $"{Restaurant.CurrentRestaurantID}_{ID}";
        Tracker.SendFirebaseAnalyticsOnce(
            () => AnalyticsEvents.UnlockAchievement,
            () => [new AnalyticsParameter("achievement_id", achievement)]);
    }

    private void CompletePayment()
    {
        // Stopped before unlocking, so that no later tick can charge or complete again.
        timer?.Dispose();
        StopPayingFeedback();
        SEPlayer.Instance.PlayOneShot(SEPlayer.SoundEffectType.Unlock);
        Registry.UnlockConstruction(ID);
        VibrateHelper.WeakVibrate();
    }
}
