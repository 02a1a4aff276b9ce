namespace Game.Data;

/// <summary>Finds worker records by restaurant and worker id.</summary>
public sealed class NPCSOCenter
{
    public NPCSO? GetNPCSO(string? restaurantId, string id) =>
        restaurantId is null ? null : Assets.TryLoad<RestaurantData>(restaurantId)?.Workers.GetValueOrDefault(id);
}
