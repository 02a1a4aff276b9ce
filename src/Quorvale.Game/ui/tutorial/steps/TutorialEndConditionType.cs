namespace Game.Data.Tutorial;

/// <summary>When a tutorial step is done. Parameters are separated by commas.</summary>
public enum TutorialEndConditionType
{
    /// <summary>Never.</summary>
    Unknown,

    /// <summary>The starting coins were collected.</summary>
    MoneyCollected,

    /// <summary>Construction id, level.</summary>
    BuildingUnlocked,

    /// <summary>Action, count: the player has done it that often in this run.</summary>
    ActionTypeParam,

    /// <summary>Action, count, construction id: as above, or the worker who takes the job over was hired.</summary>
    ActionTypeParamOrHaveRole,

    /// <summary>Level.</summary>
    PlayerLevel,

    /// <summary>Count.</summary>
    ChangeRestaurantCount,
}
