using static Quorvale.Dev.Sight;

namespace Quorvale.Dev;

/// <summary>
/// The whole game as a steady player plays it: through the restaurants by vehicle without a rewarded ad, and then
/// back through them by the list until each is complete.
/// </summary>
public sealed class Career
{
    /// <summary>A player who has bought nothing for this long never will.</summary>
    private const float DeadEndSeconds = 15 * 60;

    private const int LatestRelaunchSeconds = 12 * 60;

    private readonly GameDriver game;
    private readonly Hands hands;
    private readonly SteadyPlayer player;
    private readonly Random dice;
    private readonly Ledger ledger;
    private readonly TextWriter log;
    private readonly OrderedDictionary<string, Pace> paces = [];
    private float secondsSincePurchase;
    private (long Takings, float Seconds) lastPurchase;

    /// <param name="log">Takes a line for each purchase, journey and relaunch.</param>
    public Career(GameDriver game, int seed, TextWriter log)
    {
        (this.game, this.log) = (game, log);
        dice = new Random(seed);
        hands = new Hands(game);
        player = new SteadyPlayer(hands, dice);
        player.Bought += LogPurchase;

        Referee = new Referee(game);
        Referee.Looked += KeepTime;
        ledger = Referee.Ledger;
    }

    public IEnumerable<Pace> Paces => paces.Values;

    public Referee Referee { get; }

    /// <summary>The restaurant and the time played in it, for a message.</summary>
    public string Whereabouts => GameCenter.IsNotNull ? $"{Pace.Place} {Pace.Clock(Pace.Seconds),6}" : "At the start";

    private static string Here => Restaurants.CurrentRestaurantID;

    /// <summary>The last restaurant opens nothing, and may name no such construction.</summary>
    private static bool IsMilestoneBuilt =>
        Restaurants.ConstructionManager.GetConstruction(Restaurants.CurrentRestaurantSO.nextRestaurantUnlockConstructionID)
            ?.IsUnlocked ?? Constructions.All(construction => construction.IsUnlocked);

    private Pace Pace =>
        paces.GetValueOrDefault(Here) ?? (paces[Here] = new Pace(Here, Restaurants.IsInFirstRestaurant));

    public void PlayEverything()
    {
        game.UntilPlayable();
        ReachMilestone();
        while (Restaurants.GetNextRestaurantID() is not null)
        {
            Travel(hands.TakeVehicle);
            ReachMilestone();
        }

        Complete();
        foreach (var id in Restaurants.LocalizedRestaurantSODict.Keys.SkipLast(1).ToList())
        {
            Travel(() => hands.TravelByList(id));
            Complete();
        }

        if (paces.Count > 1 && !Tutorial.IsTutorialFinished)
        {
            throw new DriverException("Everything is built, and the tutorial is not over.");
        }
    }

    /// <summary>Plays only the restaurant in which the game starts.</summary>
    public void PlayOne()
    {
        game.UntilPlayable();
        ReachMilestone();
        Complete();
    }

    private void ReachMilestone()
    {
        var relaunchTime = dice.Next(LatestRelaunchSeconds);
        PlayUntil(() => IsMilestoneBuilt || (Pace.FirstSale is not null && Pace.Seconds > relaunchTime));
        Relaunch();
        PlayUntil(() => Pace.NextOpened is not null);
        Log("the next restaurant is open");
    }

    private void Complete()
    {
        player.TakesAds = true;
        PlayUntil(() => Restaurants.GetRestaurantBuildProgress(Here) >= 1);
        Log("100%");
    }

    private void PlayUntil(Func<bool> condition)
    {
        while (!condition())
        {
            player.Act();
        }
    }

    private void Travel(Func<bool> tryToLeave)
    {
        hands.Idle(seconds: 1);
        while (Avatar.IsArresting || !tryToLeave())
        {
            player.Act();
        }

        lastPurchase = (ledger.Takings, Pace.Seconds);
        Log($"arrived with {Wallet.Coin} coins");
    }

    private void Relaunch()
    {
        ledger.Audit();
        game.Relaunch(away: TimeSpan.FromMinutes(dice.Next(1, 300)));
        game.UntilPlayable();
        Log("relaunched");
    }

    private void KeepTime(float seconds)
    {
        var canAfford = !(SteadyPlayer.LowestPrice > Means);
        // A bill paid in the last moments before a journey belongs to the restaurant that was left.
        Pace.Pass(seconds, hasSold: ledger.SalesIn(Here) > 0, canAfford, IsMilestoneBuilt);
        secondsSincePurchase += seconds;
        if (secondsSincePurchase > DeadEndSeconds)
        {
            throw new DriverException(
                $"The player has got nowhere for {Pace.Clock(DeadEndSeconds)}, with {Means} coins and these on offer: "
                + string.Join(", ", Offer.All().Select(offer => $"{offer.Name} ({offer.Price})")));
        }
    }

    private void LogPurchase(string name, int price)
    {
        ledger.Audit();
        var (takings, seconds) = (ledger.Takings - lastPurchase.Takings, Pace.Seconds - lastPurchase.Seconds);
        var income = seconds < 20 ? "" : $"after {seconds,3:0} s at {60 * takings / seconds,4:0} a minute";
        Log($"{name,-44} {(price < 0 ? "ad" : price),5}  {income}");
        secondsSincePurchase = 0;
        lastPurchase = income == "" ? lastPurchase : (ledger.Takings, Pace.Seconds);
    }

    private void Log(string line) => log.WriteLine($"{Whereabouts}  {line}".TrimEnd());
}
