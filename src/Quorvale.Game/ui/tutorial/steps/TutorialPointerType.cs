namespace Game.Data.Tutorial;

/// <summary>Where a tutorial step points.</summary>
public enum TutorialPointerType
{
    Unknown,

    /// <summary>One of the fixed points, "special__position_0" to "special__position_5".</summary>
    SpecifiedLocation,

    /// <summary>The unlock trigger of the construction named.</summary>
    BuildingTrigger,

    /// <summary>"uncleaned_plates": wherever plates wait to be cleared.</summary>
    ResponseLocation,

    /// <summary>The finger leads through the screens to the player's upgrade.</summary>
    UILocation,
}
