// The money on the desk. The pile shows the first hundred coins; the rest is only a number.
public sealed partial class CashierArea
{
    private const float CollectSoundInterval = 0.1f;

    [Authored] private readonly Node coinContainerTrans = null!;

    private readonly Stack<Commodity> coinPrefabStack = new(CoinPile.MaxItems);

    /// <summary>What the items on the pile are worth; never more than <see cref="CoinCount"/>.</summary>
    private int coinPrefabValue;

    private float soundTimer = 0.11f;

    /// <summary>The zone where the player collects the coins.</summary>
    public PlayerTrigger PlayerGetCoinTrigger { get; init; } = null!;

    public int CoinCount { get; private set; }

    private Vector3 NextSlot => coinContainerTrans.Position + CoinPile.SlotOffset(coinPrefabStack.Count);

    private void RebuildPile()
    {
        while (coinPrefabStack.Count < Math.Min(CoinCount, CoinPile.MaxItems))
        {
            PileUp(Pools.Place(nameof(GoodsType.Coin), NextSlot, coinContainerTrans.Rotation));
        }
    }

    /// <summary>
    /// One coin item for each unit of the bill and the tip. A special guest pays in gold, worth double.
    /// </summary>
    private void TakePayment(Guest guest)
    {
        var (coinId, worth) = guest.IsSpecialGuest ? (nameof(GoodsType.GoldCoin), 2) : (nameof(GoodsType.Coin), 1);
        for (var units = guest.NeedToPay + Registry.TipGain; units > 0; units--)
        {
            CoinCount += worth;
            var coin = Pools.Place(coinId, guest.Node.Position + Vector3.UnitY, Quaternion.Identity);
            if (coinPrefabStack.Count < CoinPile.MaxItems)
            {
                PileUp(coin);
            }
            else
            {
                coin.SetPosAndRotationThenDestroy(
                    coinContainerTrans.Position + CoinPile.OverflowOffset(CoinCount), coinContainerTrans.Rotation);
            }
        }
    }

    private void PileUp(Commodity coin)
    {
        coin.SetPosAndRotation(NextSlot, coinContainerTrans.Rotation);
        coinPrefabStack.Push(coin);
        coinPrefabValue += coin.Price;
    }

    private void CountCoinGathering()
    {
        if (CoinCount > 0)
        {
            Player.AddGainCashierCount();
        }
    }

    /// <summary>What the pile does not show is paid in one sum; then one item a frame flies to the player.</summary>
    private void CollectCoins()
    {
        if (!PlayerGetCoinTrigger.IsPlayerInTrigger || CoinCount <= 0 || coinPrefabStack.Count == 0)
        {
            return;
        }

        PlayCollectSound();
        if (coinPrefabValue < CoinCount)
        {
            Wallet.AddCoin(CoinCount - coinPrefabValue, needSlowAction: false);
            CoinCount = coinPrefabValue;
            return;
        }

        var coin = coinPrefabStack.Pop();
        CoinCount -= coin.Price;
        coinPrefabValue -= coin.Price;
        coin.Node.Require<GoodsPresenter>().FlyToPlayer(coin.Price);
    }

    private void PlayCollectSound()
    {
        soundTimer += Time.Delta;
        if (soundTimer > CollectSoundInterval)
        {
            soundTimer = 0;
            SEPlayer.Instance.PlayOneShot(SEPlayer.SoundEffectType.CollectGoods);
        }
    }
}
