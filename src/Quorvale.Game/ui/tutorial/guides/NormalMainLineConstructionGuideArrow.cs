/// <summary>Leads to the next important construction for as long as the player can pay for it.</summary>
public sealed class NormalMainLineConstructionGuideArrow : WorldArrow
{
    private string restID = "";
    private string consID = "";

    /// <summary>
    /// Stores the ids that Update checks on each frame. The arrow's own node is not activated here,
    /// although Hide switches it off.
    /// </summary>
    public void GuideTo(string restaurantID, string constructionID, Vector3 pos)
    {
        restID = restaurantID;
        consID = constructionID;
        PointAt(pos);
    }

    public override void Hide()
    {
        base.Hide();
        Node.SetActive(false);
        restID = "";
        consID = "";
        GameCenter.Instance.TutorialManager.ClearNormalMainLineGuide();
    }

    protected override void Update()
    {
        if (IsGuiding && IsStillAffordable(GameCenter.Instance))
        {
            DealGuidePosition();
        }
        else
        {
            Hide();
        }
    }

    /// <summary>
    /// False once the player is in another restaurant, the construction is unlocked, the amount due
    /// is negative or the wallet falls short. With 300 due, 300 coins keep the arrow and 299 hide
    /// it; an amount of 0 still counts as payable.
    /// </summary>
    private bool IsStillAffordable(GameCenter hub)
    {
        var constructions = hub.RestaurantManager.ConstructionManager;
        return hub.RestaurantManager.CurrentRestaurantID == restID
            && !constructions.IsConstructionUnlocked(consID)
            && constructions.GetUnlockNeedReleaseCoinCount(consID) is >= 0 and var due
            && hub.PackageManager.Coin >= due;
    }
}
