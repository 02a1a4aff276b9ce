/// <summary>
/// Shows who the thief is and where he went: a red marker bobs over him from the moment he grabs the coins, and during
/// the chase a red pointer at the owner's feet turns toward him while he is further than a few steps.
/// </summary>
public sealed class ThiefArrow : Component
{
    /// <summary>The squared distance below which the owner sees him well enough without a pointer.</summary>
    private const float NearSquared = 9;

    [Authored] private readonly Node marker = null!;
    [Authored] private readonly Node pointer = null!;

    private static Player Owner => GameCenter.Instance.Player;

    protected override void LateUpdate()
    {
        var thief = GameCenter.IsNotNull ? GameCenter.Instance.RestaurantManager.CashierPipeline?.Thief : null;
        var isAbout = thief is { IsAlive: true, Node.IsActive: true, IsCaughted: false, IsArrive: false };
        marker.SetActive(isAbout);
        var isFar = isAbout && Owner.IsArresting
            && Vector3.DistanceSquared(Owner.Node.Position, thief!.Node.Position) >= NearSquared;
        pointer.SetActive(isFar);
        if (!isAbout)
        {
            return;
        }

        marker.Position = thief!.Node.Position;
        if (isFar)
        {
            pointer.Position = Owner.Node.Position;
            pointer.LookAt(thief.Node.Position with { Y = Owner.Node.Position.Y });
        }
    }
}
