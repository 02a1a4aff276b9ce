/// <summary>
/// The departure spot. Standing on it until its gauge is full starts the trip to the next restaurant.
/// </summary>
public sealed class HelicopterTrigger : PlayerTrigger
{
    private const float TakeOffSeconds = 5;

    [Authored] private readonly Image timer = null!;

    /// <summary>The departure has been tried during this stay.</summary>
    private bool gone;

    protected override void OnPlayerEnter()
    {
        base.OnPlayerEnter();
        gone = false;
    }

    protected override void Update()
    {
        base.Update();
        timer.FillAmount = Math.Min(1, PlayerStayTime / GameConstant.Time.PLAYER_USE_HELICPOPTER_WAIT_TIME);
        if (!gone && PlayerStayTime > GameConstant.Time.PLAYER_USE_HELICPOPTER_WAIT_TIME)
        {
            gone = true;
            TryDepart();
        }
    }

    private static void LoadNextRestaurant()
    {
        if (!Restaurant.IsChanging && Restaurant.GetNextRestaurantID() is { } next)
        {
            DialogManager.GetDialog<LoadingDialog>().Init(next).Show();
        }
    }

    private void TryDepart()
    {
        if (Restaurant.IsNextRestaurantUnlocked())
        {
            Player.Board();
            Restaurant.Entrance?.HelicopterLeave();
            this.After(TakeOffSeconds, LoadNextRestaurant);
        }
    }
}
