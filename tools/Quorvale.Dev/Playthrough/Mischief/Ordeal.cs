using static Quorvale.Dev.Sight;

namespace Quorvale.Dev;

/// <summary>
/// Two hours at uneven frame times, in which a monkey and a steady player take turns. Whatever the monkey has done,
/// the player must find the balance right on the screen, and be able to get on.
/// </summary>
public sealed class Ordeal : IDisposable
{
    private const float TotalSeconds = 2 * 60 * 60;
    private const int MostPranksInARow = 120;
    private const int LongestSteadySeconds = 150;
    private const float DeadEndSeconds = 10 * 60;

    /// <summary>Long enough for a departure, and for coins that fly to the counter.</summary>
    private const float CalmingSeconds = 8;

    /// <summary>Longer than any flight of coins to the counter.</summary>
    private const float CatchUpSeconds = 3;

    private static readonly float[] FrameTimes = [1f / 240, 1f / 144, 1f / 60, 1f / 60, 1f / 30, 1f / 15];

    private readonly GameDriver game;
    private readonly Random dice;
    private readonly Outages outages;
    private readonly Monkey monkey;
    private readonly Hands hands;
    private readonly SteadyPlayer player;
    private readonly TextWriter log;
    private double played;
    private int pranks;
    private int purchases;

    public Ordeal(DriverOptions installation, TextWriter log)
    {
        this.log = log;
        dice = new Random(installation.Seed);
        outages = new Outages(dice);
        Footing = new FootingWatch(() => Whereabouts);
        game = new GameDriver(installation with { Prepare = outages.Apply });
        game.Stepped += AfterFrame;
        monkey = new Monkey(game, dice, outages);
        hands = new Hands(game);
        player = new SteadyPlayer(hands, dice) { TakesAds = true };
        player.Bought += (_, _) => purchases++;
    }

    public ScreenWatch Screens { get; } = new();

    public FootingWatch Footing { get; }

    public string Whereabouts =>
        $"{Pace.Clock((float)played)}, {(IsInRestaurant ? Restaurants.CurrentRestaurantID : "between restaurants")}";

    private static bool IsBalanceShown =>
        (Wallet.DisplayCoin, Wallet.DisplayADVoucher) == (Wallet.Coin, Wallet.ADVoucher);

    private static bool IsComplete => Restaurants.GetRestaurantBuildProgress(Restaurants.CurrentRestaurantID) >= 1;

    public void Run()
    {
        while (played < TotalSeconds)
        {
            LetTheMonkeyPlay();
            CalmDown();
            GetOn();
            log.WriteLine($"{this}, {Wallet.Coin} coins");
        }
    }

    public void Dispose() => game.Dispose();

    public override string ToString() => $"{Whereabouts}: {pranks} pranks, {purchases} purchases, {Footing}";

    private void AfterFrame()
    {
        played += Time.Delta;
        if (GameCenter.IsNotNull && (Wallet.Coin < 0 || Wallet.ADVoucher < 0))
        {
            throw new DriverException($"The wallet holds {Wallet.Coin} coins and {Wallet.ADVoucher} vouchers.");
        }

        Footing.Step();
        var isHitch = dice.Next(500) == 0;
        game.FrameSeconds = isHitch ? 0.4f : FrameTimes[dice.Next(FrameTimes.Length)];
    }

    private void LetTheMonkeyPlay()
    {
        for (var left = dice.Next(MostPranksInARow); left >= 0; left--)
        {
            monkey.Play();
            pranks++;
            if (IsInRestaurant)
            {
                Screens.Look();
            }
        }
    }

    private void CalmDown()
    {
        outages.End(game.Engine.Host);
        game.UntilPlayable();
        for (var end = played + CalmingSeconds; played < end || !IsOnFoot; game.Step())
        {
            hands.ClearScreen();
            if (Time.Scale == 0 || played > end + DeadEndSeconds)
            {
                throw new DriverException("The screen is clear, and the game does not go on.");
            }
        }

        // Clearing the screen may itself collect a grant at the last moment: its icons are given time to land.
        for (var end = played + CatchUpSeconds; !IsBalanceShown && played < end;)
        {
            game.Step();
        }

        if (!IsBalanceShown)
        {
            throw new DriverException(
                $"{Wallet.DisplayCoin} coins and {Wallet.DisplayADVoucher} vouchers are shown "
                + $"for {Wallet.Coin} and {Wallet.ADVoucher}.");
        }
    }

    /// <summary>Plays steadily for a while, and in any case until something has been bought or a journey made.</summary>
    private void GetOn()
    {
        var (start, seconds, purchasesBefore) = (played, dice.Next(LongestSteadySeconds), purchases);
        var (from, stalls) = (Restaurants.CurrentRestaurantID, new StallWatch());
        while (!IsOnFoot || played < start + seconds || !HasGotOn())
        {
            if (played > start + DeadEndSeconds)
            {
                throw new DriverException($"There is no way forward, with {Means} coins.");
            }

            player.Act();
            if (IsOnFoot)
            {
                stalls.Look();
                _ = Restaurants.IsNextRestaurantUnlocked() && !Avatar.IsArresting && hands.TakeVehicle();
            }
        }

        bool HasGotOn() => purchases > purchasesBefore || Restaurants.CurrentRestaurantID != from || IsComplete;
    }
}
