namespace Game.Data;

/// <summary>Finds construction records by restaurant and construction id.</summary>
public sealed class ConstructionSOCenter
{
    public ConstructionSO? GetConstructionSO(string restaurantId, string id) =>
        Assets.TryLoad<RestaurantData>(restaurantId)?.Constructions.GetValueOrDefault(id);
}
