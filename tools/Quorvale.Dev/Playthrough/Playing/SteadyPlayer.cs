using static Quorvale.Dev.Sight;

namespace Quorvale.Dev;

/// <summary>
/// Plays a restaurant sensibly: heeds the tutorial, saves up for one thing at a time, and does chores meanwhile.
/// </summary>
public sealed class SteadyPlayer(Hands hands, Random taste)
{
    /// <summary>An upgrade has to be this much cheaper than a construction to be bought before it.</summary>
    private const float UpgradeReluctance = 2;

    /// <summary>How far the player's taste makes a price seem lower or higher.</summary>
    private const float Whim = 0.3f;

    /// <summary>A tutorial step that takes longer is left alone for as long, while the restaurant is seen to.</summary>
    private const float PatienceWithSteps = 15;

    private readonly Housekeeper housekeeper = new(hands);
    private readonly Guides guides = new(hands);
    private readonly Dictionary<string, float> whims = [];
    private TutorialSO? step;
    private float stepSince;

    /// <summary>Raised with the name and the price of each purchase.</summary>
    public event Action<string, int>? Bought;

    public bool TakesAds { get; set; }

    /// <summary>The cheapest thing on offer for coins; null when there is none.</summary>
    public static int? LowestPrice => Offer.All().Where(offer => !offer.CostsAd).Min(offer => (int?)offer.Price);

    /// <summary>Does the one thing that comes next, which takes at least a frame.</summary>
    public void Act()
    {
        if (!IsOnFoot)
        {
            hands.SitOutAd();
        }
        else if (Avatar.IsArresting)
        {
            housekeeper.DoNextChore();
        }
        else if (Restaurants.NeedGenInitCoin())
        {
            hands.Walk(() => Restaurants.CurrentRestaurantSO.initCoinPos, until: () => !Restaurants.NeedGenInitCoin());
        }
        else if (!FollowTutorial() && !Shop())
        {
            housekeeper.DoNextChore();
        }

        hands.Game.Step();
    }

    /// <summary>A step that points at a pad is a matter of shopping.</summary>
    private bool FollowTutorial()
    {
        if (Tutorial.CurrentTutorialSO != step || Time.Now < stepSince)
        {
            (step, stepSince) = (Tutorial.CurrentTutorialSO, Time.Now);
        }

        var isPatient = (Time.Now - stepSince) % (2 * PatienceWithSteps) < PatienceWithSteps;
        return step is { PointerType: not TutorialPointerType.BuildingTrigger }
            && step.EndConditionType != TutorialEndConditionType.ChangeRestaurantCount
            && isPatient
            && guides.Follow();
    }

    private bool Shop()
    {
        if (Offer.All().Where(offer => TakesAds || !offer.CostsAd).MinBy(Reluctance) is not { } wish
            || wish.Price > Means)
        {
            return false;
        }

        if (wish.Price > Wallet.Coin)
        {
            _ = hands.Enter(Desk.PlayerGetCoinTrigger) && hands.Stay(until: () => Desk.CoinCount == 0, seconds: 5);
            hands.Stay(until: () => wish.Price <= Wallet.Coin, seconds: 1);
            return true;
        }

        wish.Buy(hands);
        if (wish.IsBought())
        {
            Bought?.Invoke(wish.Name, wish.Price);
        }

        return true;
    }

    private float Reluctance(Offer offer)
    {
        if (offer.Name == step?.PointerParam)
        {
            return float.MinValue;
        }

        var key = $"{Restaurants.CurrentRestaurantID} {offer.Name}";
        if (!whims.TryGetValue(key, out var whim))
        {
            whims[key] = whim = float.Lerp(1 - Whim, 1 + Whim, taste.NextSingle());
        }

        return offer.Price * whim * (offer.IsUpgrade ? UpgradeReluctance : 1);
    }
}
