using System.Diagnostics.CodeAnalysis;

namespace Game.Data;

/// <summary>One column of the restaurants' data, looked up by restaurant id.</summary>
public sealed class RestaurantTable<T>(Func<RestaurantData, T> column)
    where T : class
{
    public T this[string restaurantId] => column(Assets.Load<RestaurantData>(restaurantId));

    public bool TryGetValue(string restaurantId, [NotNullWhen(true)] out T? value)
    {
        value = Assets.TryLoad<RestaurantData>(restaurantId) is { } data ? column(data) : null;
        return value is not null;
    }
}
