/// <summary>A restaurant's starting coins. They are paid in one sum; the items that fly are only for show.</summary>
public sealed class PilePresenter : SceneObject
{
    /// <summary>
    /// Coins leave one per frame, too fast for a sound each. With frames of 0.03 seconds the timer
    /// reads 0.12 at the fourth coin, which plays the sound and starts the count again.
    /// </summary>
    private const float SoundInterval = 0.1f;

    /// <summary>Centres the bottom layer on the pile's position.</summary>
    private static readonly Vector3 FirstSlot = new(-0.5f, 0, -0.25f);

    [Authored] private readonly PlayerTrigger playerTrigger = null!;

    /// <summary>
    /// A stack, so the coin laid last flies first and the pile shrinks from its end.
    /// </summary>
    private readonly Stack<Commodity> allGoodsList = [];
    private bool isCollected;
    private float soundTimer;

    protected override void OnCreate()
    {
        if (Restaurant.NeedGenInitCoin())
        {
            LayOutCoins(Restaurant.CurrentRestaurantSO);
            playerTrigger.OnPlayerEnterTrigger += Collect;
        }

        playerTrigger.Node.SetActive(Restaurant.NeedGenInitCoin());
    }

    protected override void Update()
    {
        // The flag is tested first, so no coin is popped before the player has collected;
        // afterwards one leaves per frame until the stack is empty.
        if (!isCollected || !allGoodsList.TryPop(out var coin))
        {
            return;
        }

        // Worth zero because Collect has already paid the whole sum.
        coin.Goods?.FlyToPlayer(coins: 0);
        soundTimer += Time.Delta;
        if (soundTimer > SoundInterval)
        {
            soundTimer = 0;
            SEPlayer.Instance.PlayOneShot(SEPlayer.SoundEffectType.CollectGoods);
        }
    }

    private void LayOutCoins(RestaurantSO restaurant)
    {
        Node.Position = restaurant.initCoinPos;
        // Only the display is capped: a count above MaxItems lays MaxItems coins, yet Collect pays
        // the full count.
        for (var slot = 0; slot < Math.Min(restaurant.initCoinCount, CoinPile.MaxItems); slot++)
        {
            var position = Node.Position + FirstSlot + CoinPile.SlotOffset(slot);
            allGoodsList.Push(Pools.Place(nameof(GoodsType.Coin), position, Node.Rotation));
        }
    }

    private void Collect()
    {
        isCollected = true;
        Restaurant.PlayerCollectedInitCoin();
        Wallet.AddCoin(Restaurant.CurrentRestaurantSO.initCoinCount, needSlowAction: false);
        playerTrigger.Node.SetActive(false);
        // ScenePresenter holds the offer back at opening while starting coins are due, so it is
        // made here.
        ScenePresenter.OfferFreeCoupon();
    }
}
