/// <summary>The counters above a drop-off unit, one row for each kind of goods it takes.</summary>
public sealed class SettleUnitBillboard : Component
{
    private const float Width = 133;
    private const float RowHeight = 55;
    private const float Margin = 5;

    [Authored] private readonly UiRect bg = null!;
    [Authored] private readonly Label[] resourcesCount = [];
    [Authored] private readonly Image[] icons = [];

    /// <summary>The counts change all day long, among the same few values.</summary>
    private readonly Dictionary<(int Count, int Capacity), string> texts = [];

    public void Init(IReadOnlyDictionary<string, StockPoint> stockPointDict)
    {
        // The height follows the number of goods, so two kinds give 2 * 55 + 5 = 115.
        bg.Size = new Vector2(Width, RowHeight * stockPointDict.Count + Margin);
        // This runs over all the icons, not just those in use, so calling it again with fewer
        // goods hides the rows left over.
        for (var i = 0; i < icons.Length; i++)
        {
            icons[i].SetVisible(i < stockPointDict.Count);
        }

        // Zip stops at the shorter side, so goods beyond the last icon get no picture.
        foreach (var (icon, goodsID) in icons.Zip(stockPointDict.Keys))
        {
            icon.Sprite = SpriteManager.Instance.GetResourcesIcon(goodsID);
        }

        Node.Get<WorldLabel>()?.Changed();
    }

    public void RefreshView(Dictionary<string, StockPoint> stockPointDict)
    {
        // Rows are matched to icons by position alone, so this dictionary must list its goods in
        // the same order as the one given to Init.
        var row = 0;
        foreach (var stock in stockPointDict.Values)
        {
            if (row < resourcesCount.Length)
            {
                resourcesCount[row++].Text = TextOf(stock.Count, stock.Capacity);
            }
        }

        Node.Get<WorldLabel>()?.Changed();
    }

    /// <summary>
    /// Each pair is formatted once, 3 of 10 as "3/10", and the string is then reused.
    /// </summary>
    private string TextOf(int count, int capacity) =>
        texts.GetValueOrDefault((count, capacity)) ?? (texts[(count, capacity)] = $"{count}/{capacity}");
}
