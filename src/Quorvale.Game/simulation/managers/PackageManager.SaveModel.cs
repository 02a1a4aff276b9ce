using System.Text.Json.Serialization;

namespace Game.Manager;

public sealed partial class PackageManager
{
    /// <summary>The stored record of the wallet and the cash machine.</summary>
    public sealed class SaveModel
    {
        [JsonPropertyName("coin")]
        public int coin;

        [JsonPropertyName("coupon")]
        public int coupon;

        [JsonPropertyName("atm_unlocked")]
        public bool atmUnlocked;

        [JsonPropertyName("is_first_time_get_coin_by_ad")]
        public bool isFirstTimeGetCoinByAd = true;
    }
}
