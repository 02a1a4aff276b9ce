namespace Quorvale.Dev;

/// <summary>Something that wants doing at a place in the restaurant.</summary>
/// <param name="Name">Stays the same for as long as the chore waits.</param>
/// <param name="Worth">How pressing it is, against the other chores.</param>
internal sealed record Chore(string Name, Vector3 Place, float Worth, Action<Hands> Do)
{
    /// <summary>A chore that is done by standing in a zone.</summary>
    public static Chore In(PlayerTrigger zone, string name, float worth, Func<bool> isDone, float patience) =>
        new(name, zone.Node.Position, worth, hands => _ = hands.Enter(zone) && hands.Stay(isDone, patience));
}
