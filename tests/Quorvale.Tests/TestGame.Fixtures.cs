using System.Text.Json;
using System.Text.Json.Nodes;
using Quorvale.Desktop;
using Quorvale.Dev;
using Quorvale.StandIns;

namespace Quorvale.Tests;

// Playing the small restaurants of tests/fixtures/simulation, and the things in them that tests keep asking for.
public sealed partial class TestGame
{
    private static readonly Lazy<ContentCatalog> Fixtures = new(() => FixtureContent("simulation"));

    public Player Player => GameCenter.Instance.Player;

    public PackageManager Wallet => GameCenter.Instance.PackageManager;

    public RestaurantManager Restaurants => GameCenter.Instance.RestaurantManager;

    public Pools Pools => Containers.Instance.Pools;

    public CashierArea Desk => Construction<CashierArea>("CashDesk");

    /// <summary>
    /// Starts the game in a fixture restaurant, with no tutorial, starting pile or ad break in the way.
    /// </summary>
    /// <param name="restaurant">The fixture's id.</param>
    /// <param name="coins">What the wallet holds.</param>
    /// <param name="built">The ids of what stands already, with blanks between them; "*" is everything.</param>
    /// <param name="arrange">Changes the restaurant's stored state before the launch.</param>
    public static TestGame InFixture(
        string restaurant,
        int coins = 0,
        string built = "",
        Action<RestaurantManager.RestaurantSaveModel>? arrange = null)
    {
        var game = WithRecords(GameContent.StartScene);
        var entry = new RestaurantManager.RestaurantSaveModel { isPlayerRewardedInitCoin = true };
        var ids = built == "*"
            ? [.. Assets.Load<RestaurantData>(restaurant).Constructions.Keys]
            : built.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        entry.constructionManagerSaveModel.levelDict =
            ids.ToDictionary(id => id, _ => new ConstructionManager.ConstructionSaveModel { level = 1 });
        arrange?.Invoke(entry);

        SaveRecords.Save(RestaurantManager.SAVE_KEY, new RestaurantManager.SaveModel
        {
            restaurantLocalizationType = RestaurantManager.RestaurantLocalizationType.America,
            currentRestaurantID = restaurant,
            restaurantDict = { [restaurant] = entry },
        });
        SaveRecords.Save(PackageManager.SAVE_KEY, new PackageManager.SaveModel { coin = coins });
        SaveRecords.Save(UIManager.SAVE_KEY, new UIManager.SaveModel { IsReceivedFreeCoupon = true });
        game.UntilPlayable();
        return game;
    }

    /// <summary>A launch over the fixture restaurants' data with these texts stored. No frame has run yet.</summary>
    public static TestGame WithRecords(string? scene, params (string Key, string Text)[] records)
    {
        var store = PreferenceStore.InMemory();
        foreach (var (key, text) in records)
        {
            store.SetString(key, text);
        }

        return new(new DriverOptions(Fixtures.Value)
        {
            StartScene = scene,
            Store = store,
            Prepare = host =>
                ((RemoteConfigStandIn)host.Services.Get<IRemoteConfig>()).Values["PASSIVE_AD_ENABLE"] = "false",
        });
    }

    public Construction Construction(string id) => Construction<Construction>(id);

    public T Construction<T>(string id)
        where T : Construction => (T)Restaurants.ConstructionManager.ConstructionDict[id];

    public T Worker<T>(string id)
        where T : NPC => (T)Restaurants.NPCManager.NpcDict[id];

    /// <summary>Puts goods straight into the player's arms, bottom first.</summary>
    public void Carry(params string[] goods)
    {
        foreach (var id in goods)
        {
            Player.PickUp(Pools.Place(id, Player.Node.Position, Quaternion.Identity));
        }
    }

    /// <summary>How many items of an id are out of the pool.</summary>
    public int CountOf(string goods) => Pools.ActiveCommodities.Count(item => item.ID == goods);

    /// <summary>
    /// The server-log events of one name that wait to be sent, as "label" or "label:the extra's value".
    /// </summary>
    public string[] Logged(string name, string? extra = null)
    {
        ServerLogManager.Save();
        var queue = JsonSerializer.Deserialize<JsonObject[]>(Store.GetString("KEY_MAIN_QUEUE", "[]"))!;
        return
        [
            .. queue.Where(entry => (string?)entry["event"] == name)
                .Select(entry => extra is null ? $"{entry["label"]}" : $"{entry["label"]}:{entry["extra"]![extra]}"),
        ];
    }
}
