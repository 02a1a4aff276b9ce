/// <summary>The coin part of a coin item: once told to, it chases the player and pays its value on landing.</summary>
public sealed class GoodsPresenter : SceneObject
{
    public int value;
    public bool autoFlyToPlayer;

    private Commodity commodity = null!;

    public void FlyToPlayer(int coins)
    {
        value = coins;
        autoFlyToPlayer = true;
    }

    /// <summary>Pays a flying coin's value into the wallet. However often it is asked, a coin pays once.</summary>
    public void CreditIfFlying()
    {
        if (autoFlyToPlayer)
        {
            var coins = value;
            value = 0;
            Wallet.AddCoin(coins, needSlowAction: false);
        }
    }

    /// <summary>
    /// A flight ends in the pool, whether the coin has reached the player or a restaurant switch cuts it short.
    /// </summary>
    public void OnReturn()
    {
        CreditIfFlying();
        value = 0;
        autoFlyToPlayer = false;
        GameCenter.Instance.GoodsManager.Forget(this);
    }

    protected override void OnCreate() => commodity = Node.Require<Commodity>();

    protected override void Update()
    {
        if (autoFlyToPlayer)
        {
            commodity.SetPosAndRotationThenDestroy(
                Player.Node.Position + Vector3.UnitY, Quaternion.Identity, onDestroy: VibrateHelper.WeakVibrate);
        }
    }
}
