/// <summary>The last stop on a guest's route: the front of the cash desk.</summary>
public sealed class CashierPipeline : SceneObject
{
    [Authored] private readonly CashierPipelineSO metaModel = null!;

    public CashierArea CashierArea { get; init; } = null!;

    public bool IsFull => CashierArea.IsFull;

    public int Capacity => CashierArea.Capacity;

    public Thief Thief => CashierArea.Thief;

    /// <summary>
    /// A guest who is first in the queue but still walking to the till does not count.
    /// </summary>
    public bool HaveWaitingGuest => CashierArea.HaveWaitingGuest();

    public int CoinCount => CashierArea.CoinCount;

    public void AddGuest(Guest guest)
    {
        // Works on a full desk too: the guest then waits behind the queue and moves in when the
        // front guest has paid.
        CashierArea.AddGuest(guest);
        guest.ShowGuestGoTarget(metaModel.id);
    }

    protected override void OnCreate() => Restaurant.Register(this);
}
