/*
 * Holds the saved unlock flags that decide which HUD buttons may show, and forwards requests to
 * the HUD. Boot replaces the default flags with the stored ones and must come before Save has any
 * effect. When a construction is unlocked or the restaurant changes, the matching flag is set
 * first and the HUD is then told to read it back. The special guest and speed buttons have no
 * saved flag: their state is worked out from what is built each time it is asked.
 */
using System.Text.Json.Serialization;

namespace Game.Manager;

/// <summary>Keeps which HUD buttons the player has earned, and passes the simulation's requests to the HUD.</summary>
public sealed class UIManager
{
    /// <summary>
    /// Load and save share this key; changing it leaves the flags already stored behind.
    /// </summary>
    public const string SAVE_KEY = "QV.SH.UIManager";

    /// <summary>
    /// Any one of these is enough to unlock the button; they need not all be built.
    /// </summary>
    private readonly string[] noMoneyButtonUnlockConstructionIDs = ["RevolvingTable_1", "DiningTable_1"];
    private readonly string[] upgradeButtonUnlockConstructionIDs = ["PufferResourceArea_1", "PotatoResourceArea_1"];

    private SaveModel saveModel = new();
    /// <summary>
    /// Stays false until Boot has loaded the record, so that an early Save cannot write the default
    /// flags over the player's stored ones.
    /// </summary>
    private bool isLoaded;

    /// <summary>This launch has not yet checked whether to welcome the player back with offline income.</summary>
    public bool NeedShowSwitchRestaurantDialog { get; set; } = true;

    /// <summary>
    /// Like the other saved flags, setting this changes memory only: it is stored at the next Save,
    /// and the HUD is not told.
    /// </summary>
    public bool RestaurantSwitchButtonUnlocked
    {
        get => saveModel.RestaurantSwitchButtonUnlocked;
        set => saveModel.RestaurantSwitchButtonUnlocked = value;
    }

    public bool UpgradeButtonUnlocked
    {
        get => saveModel.UpgradeButtonUnlocked;
        set => saveModel.UpgradeButtonUnlocked = value;
    }

    public bool NoMoneyButtonUnlocked
    {
        get => saveModel.NoMoneyButtonUnlocked;
        set => saveModel.NoMoneyButtonUnlocked = value;
    }

    public bool IsReceivedFreeCoupon
    {
        get => saveModel.IsReceivedFreeCoupon;
        set => saveModel.IsReceivedFreeCoupon = value;
    }

    public bool IsGiveFreeCouponDialogUnlocked
    {
        get => saveModel.IsGiveFreeCouponDialogUnlocked;
        set => saveModel.IsGiveFreeCouponDialogUnlocked = value;
    }

    /// <summary>
    /// Depends on the current restaurant's data and constructions, so the answer can change when
    /// the restaurant does.
    /// </summary>
    public bool SpecialGuestButtonUnlocked => IsBuilt(Restaurant.specialGuestButtonUnlockConstructionID);

    public bool NPCSpeedButtonUnlocked => IsBuilt(Restaurant.npcSpeedButtonUnlockConstructionID);

    private static MainUI Hud => DialogManager.GetDialog<MainUI>();

    private static RestaurantSO Restaurant => GameCenter.Instance.RestaurantManager.CurrentRestaurantSO;

    public void Boot()
    {
        saveModel = SaveRecords.Load<SaveModel>(SAVE_KEY);
        isLoaded = true;
    }

    public void Save()
    {
        if (isLoaded)
        {
            SaveRecords.Save(SAVE_KEY, saveModel);
        }
    }

    public void OnConstructionUnlocked(string id)
    {
        // The |= keeps a flag that is already true when some other id comes in.
        NoMoneyButtonUnlocked |= noMoneyButtonUnlockConstructionIDs.Contains(id);
        // Testing the flag first means the HUD is refreshed once, at the first matching
        // construction, and not again for the second id.
        if (!UpgradeButtonUnlocked && upgradeButtonUnlockConstructionIDs.Contains(id))
        {
            // Set before the refresh, because RefreshUpgradeBtnState reads this property to decide
            // whether the button shows.
            UpgradeButtonUnlocked = true;
            Hud.RefreshUpgradeBtnState();
        }
    }

    public void OnRestaurantChanged()
    {
        // Only the first change does anything; from then on the flag is set and the HUD is left
        // alone.
        if (!RestaurantSwitchButtonUnlocked)
        {
            RestaurantSwitchButtonUnlocked = true;
            Hud.RefreshSwitchBtnState();
        }
    }

    public bool IsNoCoinButtonShowing() => Hud.GetCoinByAdBtnIsShowing;

    public void ChangeNoCoinButtonState(bool visible) => Hud.ChangeNoCoinButtonState(visible);

    public void ChangeShopRedDotState(bool visible) => Hud.ChangeShopRedDotState(visible);

    private static bool IsBuilt(string? constructionID) =>
        GameCenter.Instance.RestaurantManager.ConstructionManager.IsConstructionUnlocked(constructionID);

    /// <summary>The saved flags. Each only ever goes from false to true.</summary>
    public sealed class SaveModel
    {
        /// <summary>
        /// These JSON names are the stored format. A C# property can be renamed freely, but with a
        /// new JSON name an old record's value is no longer found and the flag falls back to false.
        /// </summary>
        [JsonPropertyName("restaurant_switch_button_unlocked")]
        public bool RestaurantSwitchButtonUnlocked { get; set; }

        [JsonPropertyName("upgrade_button_unlocked")]
        public bool UpgradeButtonUnlocked { get; set; }

        [JsonPropertyName("no_money_button_unlocked")]
        public bool NoMoneyButtonUnlocked { get; set; }

        [JsonPropertyName("is_received_free_coupon")]
        public bool IsReceivedFreeCoupon { get; set; }

        [JsonPropertyName("is_give_free_coupon_dialog_unlocked")]
        public bool IsGiveFreeCouponDialogUnlocked { get; set; }
    }
}
