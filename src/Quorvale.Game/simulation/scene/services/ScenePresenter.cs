/// <summary>
/// Opens a restaurant scene: places the player and the starting coins, and shows the welcome dialogs.
/// </summary>
public sealed class ScenePresenter : SceneObject
{
    /// <summary>The root of everything that works in the restaurant.</summary>
    [Authored] private readonly Node sceneContainer = null!;

    /// <summary>Null while no restaurant scene is up.</summary>
    public static ScenePresenter? Instance =>
        Launch.State<LaunchState>().instance is { IsAlive: true } instance ? instance : null;

    private static UIManager Hud => GameCenter.Instance.UIManager;

    /// <summary>Every restaurant but the first greets the player with the free voucher, until it is taken.</summary>
    public static void OfferFreeCoupon()
    {
        if (!Restaurant.IsInFirstRestaurant)
        {
            Hud.IsGiveFreeCouponDialogUnlocked = true;
            ShowFreeCouponIfDue();
        }
    }

    /// <summary>Stops the restaurant before its guests and goods go back to the pool.</summary>
    public void HideAll() => sceneContainer.SetActive(false);

    protected override void OnCreate()
    {
        Launch.State<LaunchState>().instance = this;
        Player.Node.Position = Restaurant.CurrentRestaurantSO.initPlayerPos;
        if (Restaurant.NeedGenInitCoin())
        {
            SOCenter.Instance.PrefabSoCenter.PliePrefab.Instantiate(sceneContainer);
        }
        else
        {
            OfferFreeCoupon();
        }
    }

    protected override void Start()
    {
        new PoolReserves(Pools, Restaurant, Player.PlayerSo).Fill();
        if (Restaurant.IsNextRestaurantUnlocked() && !Restaurant.IsPlayerCollectedNextRestaurantInitCoin())
        {
            Restaurant.NeedGuideToNextRestaurant();
        }

        ShowFreeCouponIfDue();
        if (Hud.NeedShowSwitchRestaurantDialog)
        {
            Hud.NeedShowSwitchRestaurantDialog = false;
            Restaurant.JudgeIsCanGetOfflineIncome();
        }
    }

    private static void ShowFreeCouponIfDue()
    {
        if (Hud is { IsGiveFreeCouponDialogUnlocked: true, IsReceivedFreeCoupon: false })
        {
            DialogManager.GetDialog<GetFreeCouponDialog>().Show();
        }
    }

    private sealed class LaunchState
    {
        public ScenePresenter? instance;
    }
}
