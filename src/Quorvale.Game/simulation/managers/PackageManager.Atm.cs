namespace Game.Manager;

// The cash machine: once unlocked it is active and idle by turns, and pays what the player's score is worth.
public sealed partial class PackageManager
{
    private const float AtmCheckInterval = 0.1f;

    private readonly string[] atmUnlockConstructionIDs = ["RevolvingTable_1", "DiningTable_1"];
    private float nextActiveTime = GameConstant.Time.ATM_ACTINVE_INTERVAL;
    private float nextNonActiveTime;

    public enum ATMState
    {
        Activate,
        NonActivated,
    }

    public ATMState AtmCurState { get; private set; } = ATMState.NonActivated;

    public bool IsPlayerInAtmArea { get; set; }

    public bool ATMUnlocked
    {
        get => saveModel.atmUnlocked;
        set => saveModel.atmUnlocked = value;
    }

    /// <summary>The next payout of the cash machine or of the free-coin button needs no ad.</summary>
    public bool IsFirstTimeGetCoinByAd
    {
        get => saveModel.isFirstTimeGetCoinByAd;
        set => saveModel.isFirstTimeGetCoinByAd = value;
    }

    public void OnConstructionUnlocked(string id)
    {
        if (!ATMUnlocked && atmUnlockConstructionIDs.Contains(id))
        {
            ATMUnlocked = true;
            ChangeAtmState(ATMState.Activate);
        }
    }

    /// <summary>Pays out, free the first time and after a rewarded ad from then on.</summary>
    /// <param name="byAdBtn">The player used the button on the screen and did not walk to the machine.</param>
    public void GetCoinByAtm(bool byAdBtn)
    {
        ChangeAtmState(ATMState.NonActivated);
        IsPlayerInAtmArea = false;
        var amount = GameCenter.Instance.RestaurantManager.CurrentScoreToCoin();
        if (IsFirstTimeGetCoinByAd)
        {
            Grant();
        }
        else
        {
            RewardedAd.Request(ADHelper.ManualADPlacementType.UseAtm, Grant);
        }

        IsFirstTimeGetCoinByAd = false;

        void Grant()
        {
            AddCoin(amount, needSlowAction: true);
            var hud = DialogManager.GetDialog<MainUI>();
            var source = byAdBtn ? hud.atmBtn.Node : hud.centerPosTrans;
            CollectCoinDialog.Fly(CollectCoinDialog.FlyIconType.CoinIcon, amount, source);
        }
    }

    private void UpdateAtmState()
    {
        if (!ATMUnlocked)
        {
            return;
        }

        if (AtmCurState == ATMState.NonActivated && Time.Now >= nextActiveTime)
        {
            ChangeAtmState(ATMState.Activate);
        }
        else if (AtmCurState == ATMState.Activate && Time.Now >= nextNonActiveTime && !IsPlayerInAtmArea)
        {
            ChangeAtmState(ATMState.NonActivated);
        }
    }

    private void ChangeAtmState(ATMState state)
    {
        if (state == AtmCurState)
        {
            return;
        }

        AtmCurState = state;
        var isActive = state == ATMState.Activate;
        nextActiveTime = Time.Now + (isActive ? 0 : GameConstant.Time.ATM_ACTINVE_INTERVAL);
        nextNonActiveTime = Time.Now + (isActive ? GameConstant.Time.ATM_ACTINVE_STATE_DURATION_TIME : 0);
        NotificationCenter.DefaultCenter.PostNotification(NotificationCenter.Name.AtmStateChanged, isActive);
    }
}
