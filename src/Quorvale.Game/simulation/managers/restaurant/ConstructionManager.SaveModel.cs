using System.Text.Json.Serialization;

namespace Game.Manager;

public sealed partial class ConstructionManager
{
    /// <summary>The stored state of one restaurant's constructions.</summary>
    public sealed class SaveModel
    {
        [JsonPropertyName("level_dict")]
        public Dictionary<string, ConstructionSaveModel> levelDict = [];

        [JsonPropertyName("cashier_area_saved_coin_dict")]
        public Dictionary<string, int> cashierAreaSavedCoinDict = [];
    }

    /// <summary>The stored state of one construction.</summary>
    public sealed class ConstructionSaveModel
    {
        /// <summary>0 while it is locked.</summary>
        [JsonPropertyName("level")]
        public int level;

        [JsonPropertyName("paid_coin_count")]
        public int paidCoinCount;
    }
}
