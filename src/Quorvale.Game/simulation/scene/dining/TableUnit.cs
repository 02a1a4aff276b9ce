/// <summary>A seat, with the dishes and plates in front of it.</summary>
public abstract class TableUnit : SceneObject
{
    /// <summary>How near the owner comes to a seat, along each axis, to clear its plates.</summary>
    private const float PlayerReach = 1;

    public Node GuestPoint { get; init; } = null!;

    /// <summary>Where the player or a waiter stands to clear the plates.</summary>
    public Node CleanUpPoint { get; init; } = null!;

    public Guest? Guest { get; private set; }

    public bool HaveGuest => Guest is not null;

    public abstract Commodity? TopFood { get; }

    public abstract Commodity? TopPlate { get; }

    public bool HaveFood => TopFood is not null;

    public bool HavePlate => TopPlate is not null;

    /// <summary>Nobody sits here and it has been cleared.</summary>
    public bool IsFree => !HaveGuest && !HavePlate;

    public bool NeedsClearing => !HaveGuest && HavePlate;

    public abstract bool AddFood(Commodity food);

    public abstract Commodity? RemoveTopFood();

    public abstract bool AddPlate(Commodity plate);

    public abstract Commodity? RemoveTopPlate();

    public void AddGuest(Guest guest) => Guest ??= guest;

    public Guest? RemoveGuest()
    {
        var guest = Guest;
        Guest = null;
        return guest;
    }

    /// <summary>Swaps the dish that has been eaten for its empty plate.</summary>
    public void FinishTopFood()
    {
        if (RemoveTopFood() is not { } food)
        {
            return;
        }

        Pools.ReturnToPool(food);
        var plate = Pools.Place(food.EmptyCommodityID, food.Node.Position, food.Node.Rotation);
        if (!AddPlate(plate))
        {
            Pools.ReturnToPool(plate);
        }
    }

    public void ClearPlates()
    {
        while (RemoveTopPlate() is { } plate)
        {
            Pools.ReturnToPool(plate);
        }
    }

    /// <summary>Whether an owner standing here is near enough to clear the plates.</summary>
    public bool IsWithinReach(Vector3 feet) =>
        Vector3.Abs(feet - CleanUpPoint.Position) is { X: <= PlayerReach, Z: <= PlayerReach };

    /// <summary>The player clears an empty seat just by passing it.</summary>
    public void ClearIfPlayerIsNear()
    {
        if (HaveGuest || TopPlate is not { } plate)
        {
            return;
        }

        if (IsWithinReach(Player.Node.Position))
        {
            Player.AddCleanPlatesCount();
            Effects.PlayPlayerClearEffect(plate.Node.Position);
            ClearPlates();
        }
    }
}
