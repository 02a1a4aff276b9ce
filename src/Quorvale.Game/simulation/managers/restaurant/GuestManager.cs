namespace Game.Manager;

/// <summary>Hands out the current restaurant's guests, counts them and knows their appetite.</summary>
public sealed class GuestManager
{
    private const float Never = -1;

    private string[] normalGuestIDs = [];
    private string[] specialGuestIDs = [];

    /// <summary>Every guest in play, those waiting outside and those walking out included.</summary>
    public int GuestCount { get; set; }

    public void OnRestaurantChanged(string[] normalGuestIDs, string[] specialGuestIDs)
    {
        this.normalGuestIDs = normalGuestIDs;
        this.specialGuestIDs = specialGuestIDs;
        GuestCount = 0;
    }

    public Guest GetGuest() => Take(normalGuestIDs, isSpecial: false);

    public Guest GetSpecialGuest() => Take(specialGuestIDs, isSpecial: true);

    public void ReturnGuest(Guest guest)
    {
        Containers.Instance.Pools.ReturnToPool(guest);
        GuestCount--;
    }

    public float GetGoToNextDiningPipelineProbability(int n, bool isSpecial) =>
        MustMakeRoom(isSpecial) ? Never : GameConstant.GetGoToNextDiningPipelineProbability(n);

    public float GetEatNextFoodProbability(int n, bool isSpecial) =>
        MustMakeRoom(isSpecial) ? Never : GameConstant.GetEatNextFoodProbability(n);

    /// <summary>Draws whether a guest has one more dish at the current stage.</summary>
    public bool WantsAnotherDish(Guest guest) =>
        Chance.Value <= GetEatNextFoodProbability(guest.CurrentPipelineEatenFoodIDs.Count + 1, guest.IsSpecialGuest);

    /// <summary>While the boost runs, normal guests hurry out so that special ones can come in.</summary>
    private static bool MustMakeRoom(bool isSpecial) =>
        !isSpecial && GameCenter.Instance.RestaurantManager.IsSpecialGuestEnable;

    private Guest Take(string[] ids, bool isSpecial)
    {
        var guest = Containers.Instance.Pools.Require<Guest>(ids[Chance.Range(0, ids.Length)]);
        guest.IsSpecialGuest = isSpecial;
        GuestCount++;
        return guest;
    }
}
