/*
 * Holds the player's level and action counters in one object that Init takes over and GetSaveModel
 * hands back. The counters change in place as the player acts, while the level here is brought up
 * to date only when GetSaveModel copies it from the player.
 */
using System.Text.Json.Serialization;

public sealed partial class Player
{
    /// <summary>The avatar's part of the hub's record. Only the level is stored.</summary>
    public sealed class SaveModel
    {
        [JsonPropertyName("level")]
        public int level = 1;

        /// <summary>
        /// Left out of the JSON, so a record read from it keeps the new, zeroed counters made here.
        /// </summary>
        [JsonIgnore]
        public UserActionsModel userActionsModel = new();

        /// <summary>The action counters, which start from 0 at every launch.</summary>
        public sealed class UserActionsModel
        {
            [JsonPropertyName("picked_up_times_dict")]
            public Dictionary<string, int> pickedUpTimesDict = [];

            [JsonPropertyName("put_down_times_dict")]
            public Dictionary<string, int> putDownTimesDict = [];

            [JsonPropertyName("cooked_times_dict")]
            public Dictionary<string, int> cookedTimesDict = [];

            [JsonPropertyName("clean_plates_times")]
            public int cleanPlatesTimes;

            [JsonPropertyName("cashier_times")]
            public int cashierTimes;

            [JsonPropertyName("gain_coin_times")]
            public int gainCoinsTimes;

            [JsonPropertyName("throw_times")]
            public int throwTimes;

            [JsonPropertyName("change_restaurant_times")]
            public int changeRestaurantTimes;
        }
    }
}
