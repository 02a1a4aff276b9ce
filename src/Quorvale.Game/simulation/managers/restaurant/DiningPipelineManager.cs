namespace Game.Manager;

/// <summary>The current scene's dining stages, and the routing of guests between them.</summary>
public sealed class DiningPipelineManager
{
    private readonly Dictionary<string, DiningPipeline> idToPipelineDict = [];
    private readonly List<DiningPipeline> availableDiningPipeline = [];

    public void Register(DiningPipeline pipeline)
    {
        if (!idToPipelineDict.TryAdd(pipeline.ID, pipeline))
        {
            Log.Error($"Two dining pipelines have the id '{pipeline.ID}'.");
        }
    }

    public void OnRestaurantChanged() => idToPipelineDict.Clear();

    public DiningPipeline? GetDiningPipeline(string id) => idToPipelineDict.GetValueOrDefault(id);

    public bool IsAllFull()
    {
        ListAvailable(null);
        return availableDiningPipeline.Count == 0;
    }

    /// <summary>How many guests the restaurant admits.</summary>
    public int GuestCapacity()
    {
        var capacity = 0;
        foreach (var pipeline in idToPipelineDict.Values)
        {
            capacity += pipeline.IsUnlocked ? pipeline.AdditionalGuestCapacity : 0;
        }

        return capacity;
    }

    /// <summary>The id of a stage for a new guest; null when none has room.</summary>
    public string? SelectAvailableDiningPipelineByWeight() => SelectByWeight(null)?.ID;

    /// <summary>Sends a guest who has finished at a stage on to another, or to the cash desk.</summary>
    public void OnGuestVisitedDiningPipeline(Guest guest)
    {
        var restaurant = GameCenter.Instance.RestaurantManager;
        var appetite = restaurant.GuestManager.GetGoToNextDiningPipelineProbability(
            guest.VisitedDiningPipelineCount + 1, guest.IsSpecialGuest);
        if (Chance.Value <= appetite && SelectByWeight(guest) is { } next)
        {
            next.AddGuest(guest);
            return;
        }

        var desk = restaurant.CashierPipeline ?? throw new InvalidOperationException("The scene has no cash desk.");
        desk.AddGuest(guest);
    }

    /// <summary>Lists the open stages with room that are new to the guest, and returns their total weight.</summary>
    private int ListAvailable(Guest? guest)
    {
        availableDiningPipeline.Clear();
        var total = 0;
        foreach (var (id, pipeline) in idToPipelineDict)
        {
            if (pipeline.IsUnLockedAndNotFull && guest?.HaveVisitedDiningPipeline(id) != true)
            {
                availableDiningPipeline.Add(pipeline);
                total += pipeline.Weight;
            }
        }

        return total;
    }

    private DiningPipeline? SelectByWeight(Guest? guest)
    {
        var total = ListAvailable(guest);
        if (total <= 0)
        {
            return null;
        }

        var draw = Chance.Range(0, total);
        foreach (var pipeline in availableDiningPipeline)
        {
            draw -= pipeline.Weight;
            if (draw < 0)
            {
                return pipeline;
            }
        }

        return null;
    }
}
