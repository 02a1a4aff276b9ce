using System.ComponentModel;
using System.Text.Json.Serialization;

namespace Game.Helper;

// The placements, the saved counters and what the policy remembers for one run.
public static partial class ADHelper
{
    /// <summary>Where the player asked for a rewarded ad. The description is its name in analytics.</summary>
    public enum ManualADPlacementType
    {
        [Description("debug")] Debug,
        [Description("npc_upgrade")] NpcUpgrade,
        [Description("player_upgrade")] PlayerUpgrade,
        [Description("construction_upgrade")] ConstructionUpgrade,
        [Description("use_atm")] UseAtm,
        [Description("get_coin_button")] GetCoinButton,
        [Description("vip_guest")] VipGuest,
        [Description("npc_speed_up")] NpcSpeedUp,
        [Description("get_offline_income")] GetOfflineIncome,
        [Description("get_ad_reward")] GetAdReward,
    }

    /// <summary>Why an interstitial is shown. The description is its name in analytics.</summary>
    public enum PassiveADPlacementType
    {
        [Description("debug")] debug,
        [Description("fixed_time_interval")] FixedTimeInterval,
    }

    /// <summary>What happened to a request. The description is the label of its event.</summary>
    public enum GameADLogType
    {
        [Description("display")] Display,
        [Description("rewarded")] Rewarded,
        [Description("break")] Break,
        [Description("ad_voucher")] ADVoucher,
    }

    /// <summary>The saved counters.</summary>
    public sealed class SaveModel
    {
        [JsonPropertyName("total_watched_manual_ad_count")]
        public int TotalWatchedManualADCount { get; set; }

        [JsonPropertyName("total_watched_passive_ad_count")]
        public int TotalWatchedPassiveADCount { get; set; }

        [JsonPropertyName("total_impression_manual_ad_count")]
        public int TotalImpressionManualADCount { get; set; }

        [JsonPropertyName("total_impression_passive_ad_count")]
        public int TotalImpressionPassiveADCount { get; set; }

        [JsonPropertyName("manual_ad_rewarded_by_coupue_count")]
        public int ManualADRewardedByVoucherCount { get; set; }
    }

    // Times are unscaled seconds since the launch.
    private sealed class Session
    {
        public SaveModel? SaveModel { get; set; }

        public float ManualADRewardTs { get; set; } = -999;

        public float PassiveADClosedTs { get; set; }

        /// <summary>How many passive ads have fallen due, whether or not one was ready.</summary>
        public int FixedTimeAdWatchedCount { get; set; }

        public int BannerTempHideTimes { get; set; }

        public Action<bool>? OnBannerShow { get; set; }
    }
}
