namespace Game.Data;

/// <summary>One column of the restaurants' data, looked up by restaurant id.</summary>
public sealed class RestaurantTable<T>(Func<RestaurantData, T> column)
    where T : class
{
    public T this[string restaurantId] => column(Assets.Load<RestaurantData>(restaurantId));

    public T? GetValueOrDefault(string restaurantId) =>
        Assets.TryLoad<RestaurantData>(restaurantId) is { } data ? column(data) : null;
}
