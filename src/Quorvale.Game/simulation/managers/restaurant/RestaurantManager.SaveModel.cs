/*
 * Holds what the restaurant manager keeps between launches: one top record with the boosts'
 * remaining time, the chosen list and the current restaurant, and a table of entries keyed by
 * restaurant id. Each entry nests the records of its construction and worker managers. The JSON
 * names tie the fields to stored data, so a changed name would leave the old value unread.
 */
using System.Text.Json.Serialization;

namespace Game.Manager;

public sealed partial class RestaurantManager
{
    /// <summary>Selects the restaurant list and the tutorial.</summary>
    public enum RestaurantLocalizationType
    {
        Unknown = 0,
        Japan = 2,
        America = 3,
    }

    /// <summary>The stored record of all restaurants.</summary>
    public sealed class SaveModel
    {
        /// <summary>
        /// Entries by position, not by id; AddMissingEntries moves them into the table below and
        /// sets this to null.
        /// </summary>
        [JsonPropertyName("restaurants")]
        public RestaurantSaveModel[]? legacy_field_before_v1_1_restaurants;

        [JsonPropertyName("restaurant_dict")]
        public Dictionary<string, RestaurantSaveModel> restaurantDict = [];

        [JsonPropertyName("special_guest_remaining_time")]
        public float specialGuestRemainingTime;

        [JsonPropertyName("speed_up_remaining_time")]
        public float speedUpRemainingTime;

        [JsonPropertyName("restaurant_localization_type")]
        public RestaurantLocalizationType restaurantLocalizationType;

        [JsonPropertyName("current_restaurant_id")]
        public string? currentRestaurantID;
    }

    /// <summary>The stored state of one restaurant.</summary>
    public sealed class RestaurantSaveModel
    {
        [JsonPropertyName("is_unlocked")]
        public bool isUnlocked;

        [JsonPropertyName("construction_manager_save_model")]
        public ConstructionManager.SaveModel constructionManagerSaveModel = new();

        [JsonPropertyName("npc_manager_save_model")]
        public NPCManager.SaveModel npcManagerSaveModel = new();

        [JsonPropertyName("player_rewarded_init_coin")]
        public bool isPlayerRewardedInitCoin;

        /// <summary>Unix milliseconds of the last collection, or of the unlock.</summary>
        [JsonPropertyName("last_colloect_offline_income_time")]
        public long lastColloectOfflineIncomeTime = WallClock.UnixMilliseconds;

        /// <summary>
        /// Set once the three-hour wait has run out and cleared on collection; while true,
        /// RefreshOfflineIncome skips the entry, so its event is not raised again.
        /// </summary>
        [JsonPropertyName("have_offline_income")]
        public bool haveOfflineIncome;
    }
}
