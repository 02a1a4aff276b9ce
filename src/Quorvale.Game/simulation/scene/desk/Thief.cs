/// <summary>Walks off with a stack of the desk's coins, and drops more than he took when he is caught.</summary>
public sealed class Thief : SceneObject
{
    private const int LootCoinValue = 10;
    private const float GrabbedSpacing = 0.11f;
    private const float CarriedSpacing = 0.16f;
    private const float ScatterRange = 1.5f;

    [Authored] private readonly Animator animator = null!;
    [Authored] private readonly Node carryPoint = null!;

    /// <summary>
    /// How far from the owner, on the way the thief went, his escape shows when the place he vanished is off the screen:
    /// where the red pointer at the owner's feet pointed at him.
    /// </summary>
    public const float EscapeSeenBeside = 2.2f;

    /// <summary>How far inside the screen's edge the place he vanishes must be for the escape to show there.</summary>
    private const float ScreenMargin = 60;

    /// <summary>Played when he gets away. He is hidden by then, so it must not be below his node.</summary>
    [Authored] private readonly ParticleEffect particle = null!;

    private readonly List<Commodity> commodities = [];
    private Vector3 destination;
    private bool isRunning;

    public float MovementSpeed { get; init; } = 1;

    public bool IsArrive { get; private set; }

    public bool IsCaughted { get; private set; }

    public void StartSteal(Vector3 pos, Quaternion rotation)
    {
        IsCaughted = IsArrive = isRunning = false;
        Node.SetPose(pos, rotation);
        animator.PlayNow(Anim.CarryCareful);
        for (var i = 0; i < GameConstant.THIEF_GENERATE_COIN_PREFAB_MAX_COUNT; i++)
        {
            var coin = Pools.Place(nameof(GoodsType.Coin), AboveHands(GrabbedSpacing * i), carryPoint.Rotation);
            coin.Goods?.value = LootCoinValue;
            commodities.Add(coin);
        }

        Track("strike");
    }

    public void MoveTo(Vector3 pos)
    {
        Node.Rotation = Node.FacingTo(pos);
        destination = pos;
        isRunning = true;
        IsArrive = false;
        animator.PlayNow(Anim.CarryMove);
    }

    /// <summary>The loot scatters around him, for the player to gather.</summary>
    public void BeCaught()
    {
        Halt();
        foreach (var coin in commodities)
        {
            var scatter = new Vector3(RandomScatter(), 0, RandomScatter());
            coin.SetPosAndRotation(Node.Position + scatter, Quaternion.Identity);
            GameCenter.Instance.GoodsManager.AddGoodsAutoFlyToPlayer(coin.Goods);
        }

        commodities.Clear();
        IsCaughted = true;
        Track("catch_succeed");
    }

    /// <summary>He has got away, and the loot with him.</summary>
    public void Arrived()
    {
        foreach (var coin in commodities)
        {
            Pools.ReturnToPool(coin);
        }

        commodities.Clear();
        particle.Node.Position = WhereTheEscapeShows(particle.Node.Position);
        particle.Play();
        Track("run_away");
    }

    protected override void Update()
    {
        if (isRunning)
        {
            Run();
        }

        for (var i = 0; i < commodities.Count; i++)
        {
            var height = CarriedSpacing * (commodities.Count - 1 - i);
            commodities[i].SetPosAndRotation(AboveHands(height), carryPoint.Rotation);
        }
    }

    private static float RandomScatter() => Chance.Range(-ScatterRange, ScatterRange);

    private static void Track(string label) => Tracker.Send("mini_game", "thief", label);

    /// <summary>
    /// Where he vanished when the player's screen shows that place, and otherwise beside the owner on the way the thief
    /// went, so that the player sees him go wherever the owner is.
    /// </summary>
    private Vector3 WhereTheEscapeShows(Vector3 effect)
    {
        var vanished = Node.Position with { Y = effect.Y };
        if (CameraHelper.MainCamera is not { } camera || !GameCenter.IsNotNull
            || camera.WorldToScreen(vanished) is { X: > ScreenMargin, Y: > ScreenMargin } place
                && place.X < Screen.Width - ScreenMargin && place.Y < Screen.Height - ScreenMargin)
        {
            return vanished;
        }

        var owner = GameCenter.Instance.Player.Node.Position with { Y = effect.Y };
        var way = vanished - owner;
        return way.Length() <= EscapeSeenBeside ? vanished : owner + (Vector3.Normalize(way) * EscapeSeenBeside);
    }

    private Vector3 AboveHands(float height) => carryPoint.Position + (Vector3.UnitY * height);

    private void Run()
    {
        var position = Vectors.MoveToward(Node.Position, destination, MovementSpeed * Time.Delta);
        Node.Position = position;
        if (position == destination)
        {
            IsArrive = true;
            Halt();
        }
    }

    private void Halt()
    {
        isRunning = false;
        animator.PlayNow(Anim.CarryIdle);
    }
}
