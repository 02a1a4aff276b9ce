/// <summary>What every source of raw goods shares: it fills one pick-up, whose room grows with its level.</summary>
public abstract class ResourceSource : Construction
{
    /// <summary>One item is there the moment the source is built.</summary>
    [Authored] private readonly bool genResourceOnUnlocked;

    private ResourceAreaLevelModel? levelModel;

    public ResourceAreaSO MetaModel { get; init; } = null!;

    /// <summary>It has no room until the source is built, so a locked source counts as full.</summary>
    public TakeUnit TakeUnit { get; init; } = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        TakeUnit.CommodityID = MetaModel.commodityID;
    }

    protected override void OnLevelChanged()
    {
        if (MetaModel.GetLevelModel(Level) is { } model)
        {
            levelModel = model;
            TakeUnit.Capacity = model.capacity;
        }
    }

    protected override void OnUnlocked()
    {
        if (genResourceOnUnlocked)
        {
            GrowInPlace();
        }
    }

    /// <summary>One item appears on its slot, if there is room.</summary>
    protected void GrowInPlace()
    {
        if (!TakeUnit.IsFull)
        {
            TakeUnit.ForceAdd(Pools.Require<Commodity>(MetaModel.commodityID));
        }
    }

    /// <summary>Items fly from a point to the pick-up, as many of them as it has room for.</summary>
    protected void Supply(float count, Vector3 position, Quaternion rotation)
    {
        for (var i = 0; i < count && !TakeUnit.IsFull; i++)
        {
            TakeUnit.Add(Pools.Place(MetaModel.commodityID, position, rotation));
        }
    }

    /// <summary>Supplies what one run of a tool brings at the current level.</summary>
    protected void SupplyOnce(Vector3 position, Quaternion rotation) =>
        Supply(levelModel?.onceSupplyCount ?? 0, position, rotation);

    protected void KeepBusy(ResourceGenerater? tool)
    {
        if (!TakeUnit.IsFull && tool is { IsGenerating: false })
        {
            tool.StartGenerate();
        }
    }
}
