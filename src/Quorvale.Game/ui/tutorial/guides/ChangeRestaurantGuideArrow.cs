/// <summary>Leads to the departure spot until the player has left the restaurant.</summary>
public sealed class ChangeRestaurantGuideArrow : WorldArrow
{
    /// <summary>The restaurant in which the arrow was shown.</summary>
    public string LatestRestaurantID { get; private set; } = "";

    private static string CurrentRestaurantID => GameCenter.Instance.RestaurantManager.CurrentRestaurantID;

    public void GuideTo(Vector3 pos) => PointAt(pos);

    public override void Hide()
    {
        base.Hide();
        Node.SetActive(false);
    }

    protected override void OnEnable() => LatestRestaurantID = CurrentRestaurantID;

    protected override void Update()
    {
        if (IsGuiding && CurrentRestaurantID == LatestRestaurantID)
        {
            DealGuidePosition();
        }
        else
        {
            Hide();
        }
    }
}
