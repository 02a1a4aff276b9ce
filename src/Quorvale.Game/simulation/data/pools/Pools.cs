/// <summary>Recycles guests and goods items, which are never destroyed in play.</summary>
public sealed class Pools : Component
{
    private readonly Dictionary<(Type Kind, string Id), Queue<IPoolable>> pool = [];
    private readonly List<Guest> activeGuests = [];
    private readonly List<Commodity> activeCommodities = [];

    public IReadOnlyList<Guest> ActiveGuests => activeGuests;

    public IReadOnlyList<Commodity> ActiveCommodities => activeCommodities;

    /// <summary>How many objects have been made so far.</summary>
    public int CreatedCount { get; private set; }

    /// <summary>The longest idle object of that id, or else a new one; null when the id has no template.</summary>
    public T? GetFromPool<T>(string id)
        where T : Component, IPoolable
    {
        var item = Idle<T>(id).TryDequeue(out var idle) ? (T)idle : Make<T>(id);
        item?.OnGet();
        switch (item)
        {
            case Guest guest:
                activeGuests.Add(guest);
                break;
            case Commodity commodity:
                activeCommodities.Add(commodity);
                break;
        }

        return item;
    }

    /// <summary>Like <see cref="GetFromPool"/>, for an id that the data promises has a template.</summary>
    public T Require<T>(string id)
        where T : Component, IPoolable =>
        GetFromPool<T>(id) ?? throw new InvalidOperationException($"There is no {typeof(T).Name} template '{id}'.");

    /// <summary>Takes a goods item from the pool and stands it somewhere.</summary>
    public Commodity Place(string id, Vector3 position, Quaternion rotation)
    {
        var item = Require<Commodity>(id);
        item.ForceSetPosAndRotation(position, rotation);
        return item;
    }

    /// <summary>Takes an object back. One that is already idle is left alone, or it would get two owners.</summary>
    public void ReturnToPool<T>(T item)
        where T : Component, IPoolable
    {
        var wasHandedOut = item switch
        {
            Guest guest => activeGuests.Remove(guest),
            Commodity commodity => activeCommodities.Remove(commodity),
            _ => false,
        };
        if (!wasHandedOut)
        {
            return;
        }

        item.OnReturn();
        Idle<T>(item.ID).Enqueue(item);
    }

    /// <summary>Makes objects ahead of their use until so many are idle, and shows one of them.</summary>
    public T? Reserve<T>(string id, int count)
        where T : Component, IPoolable
    {
        var idle = Idle<T>(id);
        while (idle.Count < count && Make<T>(id) is { } item)
        {
            item.OnReturn();
            idle.Enqueue(item);
        }

        return idle.TryPeek(out var specimen) ? (T)specimen : null;
    }

    /// <summary>Takes everything back, so that nothing follows the player into the next restaurant.</summary>
    public void ClearActiveGuestsAndCommodities()
    {
        while (activeGuests.Count > 0)
        {
            ReturnToPool(activeGuests[0]);
        }

        while (activeCommodities.Count > 0)
        {
            ReturnToPool(activeCommodities[0]);
        }
    }

    private Queue<IPoolable> Idle<T>(string id) => pool.GetValueOrDefault((typeof(T), id)) ?? (pool[(typeof(T), id)] = []);

    private T? Make<T>(string id)
        where T : Component, IPoolable
    {
        if (SOCenter.Instance.PrefabSoCenter.GetPrefab<T>(id) is not { } template)
        {
            return null;
        }

        var item = template.Instantiate<T>(Node);
        item.Node.Name = id;
        CreatedCount++;
        return item;
    }
}
