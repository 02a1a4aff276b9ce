using System.Text.Json.Serialization;

namespace Game.Manager;

public sealed partial class GameCenter
{
    /// <summary>The hub's stored record.</summary>
    public sealed class SaveModel
    {
        [JsonPropertyName("player_save_model")]
        public Player.SaveModel playerSaveModel = new();

        /// <summary>The current restaurant's index as builds before 1.1 stored it; -1 once it has been moved.</summary>
        [JsonPropertyName("current_restaurant_id")]
        public int legacy_field_before_v1_1_currentRestaurantID = -1;
    }
}
