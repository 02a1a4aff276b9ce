/// <summary>The counters above a drop-off unit, one row for each kind of goods it takes.</summary>
public sealed class SettleUnitBillboard : Component
{
    private const float Width = 133;
    private const float RowHeight = 55;
    private const float Margin = 5;

    [Authored] private readonly UiRect bg = null!;
    [Authored] private readonly Label[] resourcesCount = [];
    [Authored] private readonly Image[] icons = [];

    public void Init(IReadOnlyDictionary<string, StockPoint> stockPointDict)
    {
        bg.Size = new Vector2(Width, RowHeight * stockPointDict.Count + Margin);
        for (var i = 0; i < icons.Length; i++)
        {
            icons[i].SetVisible(i < stockPointDict.Count);
        }

        foreach (var (icon, goodsID) in icons.Zip(stockPointDict.Keys))
        {
            icon.Sprite = SpriteManager.Instance.GetResourcesIcon(goodsID);
        }
    }

    public void RefreshView(IReadOnlyDictionary<string, StockPoint> stockPointDict)
    {
        foreach (var (label, stock) in resourcesCount.Zip(stockPointDict.Values))
        {
            label.Text = $"{stock.Count}/{stock.Capacity}";
        }
    }
}
