namespace Game.Data.Tutorial;

/// <summary>When a tutorial step may start. Parameters are separated by commas.</summary>
public enum TutorialTriggerType
{
    /// <summary>Never.</summary>
    Unknown,

    /// <summary>At once.</summary>
    None,

    /// <summary>While the starting coins still lie there.</summary>
    MoneyCollected,

    /// <summary>Construction id: its unlock trigger shows.</summary>
    BuildingTriggerShownUnlocked,

    /// <summary>Construction id, coins: the wallet holds that many.</summary>
    BuildingTriggerShownUnlockedAndMoneyEnough,

    CashierHasQueuedGuests,

    CashierHasMoney,

    /// <summary>The HUD has its upgrade button.</summary>
    BuildingUpgradeUnlocked,

    /// <summary>Station id, goods id, count: that many ingredients wait at the station.</summary>
    ProcessingAreaHaveCommodity,

    RevolvingTableDirtyTableCountGE3,

    TableDirtyCountGE1,

    IsRestaurant1Unlocked,
}
