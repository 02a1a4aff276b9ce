using System.Text.Json.Serialization;

namespace Game.Manager;

/// <summary>The ladder's records. Their times are seconds on the clock of <see cref="Now"/>.</summary>
public sealed partial class StoreManager
{
    /// <summary>What one ad pays. The boosts are in minutes.</summary>
    public sealed record RewardModel(
        int AddCoinCount, int AddAdVoucherCount, int VipGuestGainTime, int NpcSpeedGainTime);

    /// <summary>How far the player has climbed in this cycle, and what the next ad is worth.</summary>
    public sealed class AdRewardModel
    {
        [JsonPropertyName("has_received_big_reward")]
        public bool HasReceivedBigReward { get; set; }

        [JsonPropertyName("has_watched_ad_count")]
        public int HasWatchedAdCount { get; set; }

        [JsonPropertyName("next_refresh_ad_reward_time")]
        public long NextRefreshAdRewardTime { get; set; } = long.MaxValue;

        [JsonPropertyName("next_can_watch_ad_time")]
        public long NextCanWatchAdTime { get; set; }

        [JsonIgnore]
        public int GrandPrizeCoinCount { get; set; }

        [JsonIgnore]
        public RewardModel? RewardModel { get; set; }
    }

    /// <summary>The saved ladder.</summary>
    public sealed class SaveModel
    {
        [JsonPropertyName("is_ad_reward_unlocked")]
        public bool IsAdRewardUnlocked { get; set; }

        [JsonPropertyName("ad_reward_model")]
        public AdRewardModel AdRewardModel { get; set; } = new();
    }
}
