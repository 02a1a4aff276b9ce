/// <summary>Hires a waiter, and tells it which of its seats to clear next.</summary>
public sealed class WaiterStation : NPCStation
{
    /// <summary>Where the waiter rests.</summary>
    public Node ResetTrans { get; init; } = null!;

    public TableUnit[] DiningTableUnits { get; init; } = null!;

    /// <summary>The empty seat with plates that is nearest to the waiter, the first among equals.</summary>
    public TableUnit? GetMinDistanceUnit()
    {
        TableUnit? nearest = null;
        var shortest = float.MaxValue;
        foreach (var seat in DiningTableUnits)
        {
            if (seat.NeedsClearing
                && Vector3.Distance(seat.Node.Position, NPC.Node.Position) is var distance
                && distance < shortest)
            {
                (nearest, shortest) = (seat, distance);
            }
        }

        return nearest;
    }
}
