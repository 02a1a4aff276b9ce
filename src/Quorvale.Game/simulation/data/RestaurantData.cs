namespace Game.Data;

/// <summary>
/// All the tables of one restaurant, keyed by its id. The records in it take their ids from their keys.
/// </summary>
[Asset("restaurants")]
public sealed class RestaurantData : IKeyed
{
    /// <summary>The loader sets the key last, when the record is there.</summary>
    public string Key
    {
        get => Record.shipID;
        private set => Record.shipID = value;
    }

    public RestaurantSO Record { get; init; } = null!;

    public Template PlayerModel { get; init; } = null!;

    public Dictionary<string, ConstructionSO> Constructions
    {
        get;
        init
        {
            field = value;
            foreach (var (id, record) in value)
            {
                record.id = id;
            }
        }
    } = [];

    public Dictionary<string, NPCSO> Workers
    {
        get;
        init
        {
            field = value;
            foreach (var (id, record) in value)
            {
                record.id = id;
            }
        }
    } = [];

    /// <summary>The constructions that the main-line guide arrow leads to, in order.</summary>
    public List<string> Guide { get; init; } = [];
}
