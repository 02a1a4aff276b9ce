/// <summary>Takes whatever the player carries, top first, one item at a time.</summary>
public sealed class TrashCan : SceneObject
{
    public PlayerTrigger SettleTrigger { get; init; } = null!;

    protected override void Update()
    {
        if (SettleTrigger.HasPlayerStayed(GameConstant.Time.PLAYER_PUT_DOWN_INTERVAL)
            && Player.PutDownTop() is { } item)
        {
            Pools.ReturnToPool(item);
            SettleTrigger.ResetPlayerStayTime();
        }
    }
}
