/// <summary>A source that gets a better tool with each level.</summary>
public sealed class UpgradableResourceArea : ResourceSource
{
    /// <summary>In level order. Levels beyond the list keep its last tool.</summary>
    [Authored] private readonly ResourceGenerater[] tools = null!;

    private ResourceGenerater? currentTool;

    /// <summary>Lets the tutorial supply goods without waiting for the tool.</summary>
    public void GenerateCommodityImmediately(int num, string commodityID, Vector3 position, Quaternion rotation)
    {
        if (commodityID == MetaModel.commodityID)
        {
            Supply(num, position, rotation);
        }
    }

    protected override void Update() => KeepBusy(currentTool);

    protected override void OnLevelChanged()
    {
        base.OnLevelChanged();

        // While locked, the preview shows the first tool alone.
        currentTool = tools[Math.Clamp(Level - 1, 0, tools.Length - 1)];
        foreach (var tool in tools)
        {
            tool.Node.SetActive(tool == currentTool);
            tool.OnGenerate = tool == currentTool ? point => SupplyOnce(point.Position, Quaternion.Identity) : null;
        }
    }
}
