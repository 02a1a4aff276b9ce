/// <summary>A buffet counter, where guests collect one dish to eat at a table.</summary>
public interface IBuffetServingArea
{
    bool IsFull { get; }

    string CommodityID { get; }

    bool IsUnlocked { get; }

    /// <summary>The guests who have their dish and still hold a slot, in the order they were served.</summary>
    IReadOnlyList<Guest> GuestsHaveTakenFood { get; }

    void AddGuest(Guest guest);

    void RemoveGuest(Guest guest);
}
