namespace Game.Manager;

/// <summary>Minds dropped coins, and sends each flying to the player once the player comes near.</summary>
public sealed class GoodsManager
{
    private const float CheckInterval = 0.1f;
    private const float PickUpDistance = 2;

    private readonly List<GoodsPresenter> autoFlyToPlayerGoodsList = [];
    private FrameTimer? timer;

    public void AddGoodsAutoFlyToPlayer(GoodsPresenter? goods)
    {
        if (goods is null)
        {
            return;
        }

        if (autoFlyToPlayerGoodsList.Count == 0)
        {
            timer?.Dispose();
            timer = Launch.Lifetime.Every(CheckInterval, ReleaseNearbyCoins, first: 0);
        }

        autoFlyToPlayerGoodsList.Add(goods);
    }

    /// <summary>Stops minding a coin that has gone back to the pool.</summary>
    public void Forget(GoodsPresenter goods) => autoFlyToPlayerGoodsList.Remove(goods);

    /// <summary>Pays in now the coins that are on their way to the player. They fly on, worth nothing.</summary>
    public void CreditFlyingCoins()
    {
        foreach (var item in Containers.Instance.Pools.ActiveCommodities)
        {
            item.Goods?.CreditIfFlying();
        }
    }

    private void ReleaseNearbyCoins()
    {
        if (autoFlyToPlayerGoodsList.Count == 0)
        {
            timer?.Dispose();
            timer = null;
            return;
        }

        var player = GameCenter.Instance.Player.Node.Position;
        for (var i = autoFlyToPlayerGoodsList.Count - 1; i >= 0; i--)
        {
            var goods = autoFlyToPlayerGoodsList[i];
            if (Vector3.Distance(goods.Node.Position, player) < PickUpDistance)
            {
                goods.autoFlyToPlayer = true;
                autoFlyToPlayerGoodsList.RemoveAt(i);
            }
        }
    }
}
