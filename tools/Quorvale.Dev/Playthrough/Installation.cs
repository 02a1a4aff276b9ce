using RestaurantList = Game.Manager.RestaurantManager.RestaurantLocalizationType;

namespace Quorvale.Dev;

/// <summary>What is stored on a device before the game is first launched on it.</summary>
public static class Installation
{
    /// <summary>The level that coins alone have bought the player by the end of the first restaurant.</summary>
    private const int SeasonedLevel = 4;

    /// <summary>A fresh installation. It follows the Japan list unless a stored record says otherwise.</summary>
    public static PreferenceStore Fresh(RestaurantList list)
    {
        var store = PreferenceStore.InMemory();
        if (list != RestaurantList.Japan)
        {
            store.SetString(RestaurantManager.SAVE_KEY, $$"""{"restaurant_localization_type":{{(int)list}}}""");
        }

        return store;
    }

    /// <summary>The installation of a player who has just arrived in a restaurant, with an empty wallet.</summary>
    public static PreferenceStore ArrivedIn(string restaurantID, RestaurantList list, ContentCatalog content)
    {
        var order = content.Load<SOCenter>(nameof(SOCenter)).LocalizedRestaurantDict[list];
        if (restaurantID == order[0])
        {
            return Fresh(list);
        }

        if (!order.Contains(restaurantID))
        {
            throw new DriverException($"The {list} list has no {restaurantID}.");
        }

        var store = PreferenceStore.InMemory();
        Shortcuts.FinishTutorial(store, content);
        store.SetString(
            RestaurantManager.SAVE_KEY,
            $$"""{"restaurant_localization_type":{{(int)list}},"current_restaurant_id":"{{restaurantID}}"}""");
        store.SetString(GameCenter.SAVE_KEY, $$$"""{"player_save_model":{"level":{{{SeasonedLevel}}}}}""");
        store.SetString(
            UIManager.SAVE_KEY, """{"upgrade_button_unlocked":true,"restaurant_switch_button_unlocked":true}""");
        return store;
    }
}
