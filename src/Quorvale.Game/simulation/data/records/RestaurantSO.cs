namespace Game.Data;

/// <summary>The guests, starting state and milestones of one restaurant.</summary>
public sealed class RestaurantSO
{
    /// <summary>The restaurant's id, which is also the name of its scene.</summary>
    public string shipID = "";

    public string nameKey = "";
    public string[] normalGuestIDs = null!;
    public string[] specialGuestIDs = null!;
    public string specialGuestButtonUnlockConstructionID = "";
    public string npcSpeedButtonUnlockConstructionID = "";
    public Vector3 initPlayerPos;
    public Vector3 initCoinPos;
    public int initCoinCount;
    public string nextRestaurantUnlockConstructionID = "";

    /// <summary>The offline income of the fully built restaurant.</summary>
    public int offlineCanGetMaxCoinCount;
}
