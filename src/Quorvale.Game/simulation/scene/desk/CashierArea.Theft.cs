// A rich desk draws the thief while the player is at the far end of the restaurant.
public sealed partial class CashierArea
{
    /// <summary>The thief dares to come only while the player is more than this far to the desk's +x side.</summary>
    public const float UnguardedDistance = 10.5f;

    private const int TemptingCoinCount = 400;
    private const float TheftCheckInterval = 10;
    private const float StealSeconds = 3;

    private bool isThiefCame;
    private float nextUpdateTime = 60;
    private float lastThiefCameTime;

    public Thief Thief { get; init; } = null!;

    public Node ThiefPoint { get; init; } = null!;

    public Node ThiefDestination { get; init; } = null!;

    private void WatchForThief()
    {
        if (isThiefCame)
        {
            FollowTheft();
        }
        else if (Time.Now > lastThiefCameTime + GameConstant.Time.THIEF_GENERATE_INTERVAL && Time.Now > nextUpdateTime)
        {
            nextUpdateTime = Time.Now + TheftCheckInterval;
            if (CoinCount > TemptingCoinCount && Player.Node.Position.X > Node.Position.X + UnguardedDistance)
            {
                BeginTheft();
            }
        }
    }

    private void BeginTheft()
    {
        isThiefCame = true;
        lastThiefCameTime = Time.Now;
        CoinCount = Math.Max(0, CoinCount - GameConstant.THIEF_CAN_GET_COIN_MAX_COUNT);
        Thief.Node.SetActive(true);
        Thief.StartSteal(ThiefPoint.Position, ThiefPoint.Rotation);
        CameraHelper.ChangeFollowPosThenReset(Thief.Node.Position, 0, StealSeconds);
        this.After(StealSeconds, BeginChase);
    }

    private void BeginChase()
    {
        // A chase begun now would follow the player into the next restaurant, where nothing ends it.
        if (!Restaurant.IsChanging)
        {
            Thief.MoveTo(ThiefDestination.Position);
            Player.StartArrest();
        }
    }

    private void FollowTheft()
    {
        if (!Thief.IsCaughted && !Thief.IsArrive)
        {
            return;
        }

        isThiefCame = false;
        Thief.Node.SetActive(false);
        if (!Thief.IsCaughted)
        {
            Player.StopArrest(false);
            Thief.Arrived();
        }
    }
}
