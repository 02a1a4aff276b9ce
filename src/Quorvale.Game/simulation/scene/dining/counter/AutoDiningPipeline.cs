/// <summary>The counter stage: one dish from one station, eaten standing, with no plate left.</summary>
public sealed class AutoDiningPipeline : DiningPipeline
{
    public AutoServingArea ServingArea { get; init; } = null!;

    public ProcessingArea ProcessingArea { get; init; } = null!;

    public override bool IsUnlocked => ProcessingArea.IsUnlocked;

    public override bool IsFull => ServingArea.GuestQueue.IsFull;

    protected override void OnAddGuest(Guest guest) => ServingArea.AddGuest(guest);
}
