/// <summary>The belt stage, which grows with every section that is built.</summary>
public sealed class RevolvingTableDiningPipeline : DiningPipeline
{
    public RevolvingTableServingArea RevolvingTableServingArea { get; init; } = null!;

    public override int Weight => RevolvingTableServingArea.Weight;

    public override int AdditionalGuestCapacity => RevolvingTableServingArea.AdditionalGuestCapacity;

    /// <summary>
    /// True once the first section has been counted by the serving area's Update, not at the moment
    /// the section itself unlocks.
    /// </summary>
    public override bool IsUnlocked => RevolvingTableServingArea.IsUnlocked;

    /// <summary>
    /// Looks at the queue alone. Free seats make no difference, since a guest who can't be seated
    /// at once is queued.
    /// </summary>
    public override bool IsFull => RevolvingTableServingArea.IsFull;

    /// <inheritdoc cref="RevolvingDiningTable.NeedCleanUpUnits"/>
    public IReadOnlyList<TableUnit> NeedCleanUpUnits => RevolvingTableServingArea.NeedCleanUpUnits;

    protected override void OnAddGuest(Guest guest) => RevolvingTableServingArea.AddGuest(guest);
}
