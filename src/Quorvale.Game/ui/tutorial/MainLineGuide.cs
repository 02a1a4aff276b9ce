/*
 * Tick is a small state machine that remembers the restaurant, the construction waited for and the
 * time the wait began. A change of restaurant, or a construction that can't be bought at the
 * moment, resets the wait; a new candidate starts it; once the interval has passed, the arrow is
 * shown. TutorialManager forwards its calls to Tick and Clear.
 */
namespace Game.Manager;

/// <summary>Points at the next important construction once the player could have bought it for a while.</summary>
internal sealed class MainLineGuide
{
    private NormalMainLineConstructionGuideArrow? mainLineConstructionGuideArrow;
    private string latestGuideRestaurantID = "";
    private string latestGuideConsID = "";
    private float latestGuideTime = -1;

    private static RestaurantManager Restaurants => GameCenter.Instance.RestaurantManager;

    private static ConstructionManager Constructions => Restaurants.ConstructionManager;

    public void Tick()
    {
        // The initial empty ID is replaced here too, and NextGuidedConstruction depends on this
        // having run, as it looks up the list by the remembered restaurant.
        if (latestGuideRestaurantID != Restaurants.CurrentRestaurantID)
        {
            Clear();
        }

        if (NextGuidedConstruction() is not { } id)
        {
            return;
        }

        if (!CanBeBought(id))
        {
            Clear();
        }
        else if (id != latestGuideConsID)
        {
            latestGuideConsID = id;
            latestGuideTime = Time.Now;
        }
        else if (Time.Now - latestGuideTime >= ABManager.GetMainLineGuideInterval())
        {
            PointAt(id);
        }
    }

    /// <summary>Starts the wait again.</summary>
    public void Clear()
    {
        latestGuideRestaurantID = Restaurants.CurrentRestaurantID;
        latestGuideConsID = "";
        latestGuideTime = -1;
    }

    private static bool CanBeBought(string id) =>
        Constructions.IsConstructionUnlockTriggerShowing(id)
        && Constructions.GetUnlockNeedReleaseCoinCount(id) is > 0 and var due
        && GameCenter.Instance.PackageManager.Coin >= due;

    /// <summary>
    /// Null when the restaurant has no list or everything in it is unlocked; otherwise the first
    /// locked entry in list order.
    /// </summary>
    private string? NextGuidedConstruction() =>
        SOCenter.Instance.NeedGuideConstructionIDDict.GetValueOrDefault(latestGuideRestaurantID)
            ?.FirstOrDefault(id => !Constructions.IsConstructionUnlocked(id));

    private void PointAt(string id)
    {
        var arrow = mainLineConstructionGuideArrow ??= GameCenter.Instance.GenMainLineGuideArrow();
        // Ticks keep coming here after the wait, so an arrow that is already guiding is left
        // alone.
        if (!arrow.IsGuiding && Constructions.GetConstruction(id) is { } construction)
        {
            arrow.GuideTo(latestGuideRestaurantID, id, construction.UnlockTriggerPos);
            arrow.Node.SetActive(true);
        }
    }
}
