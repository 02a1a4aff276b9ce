/// <summary>Rows of a list are made on demand and hidden when spare, never destroyed.</summary>
public static class ListRows
{
    /// <summary>
    /// Shows the row at <paramref name="index"/>, making it when the list is too short. The last
    /// <paramref name="footers"/> children are no rows and stay last.
    /// </summary>
    public static T ShowRow<T>(this Node list, int index, Template template, int footers = 0)
        where T : Component
    {
        if (index >= list.Children.Count - footers)
        {
            template.Instantiate(list).SiblingIndex = index;
        }

        var row = list.Children[index];
        row.SetActive(true);
        return row.Require<T>();
    }

    public static void HideRowsFrom(this Node list, int index, int footers = 0)
    {
        for (var i = index; i < list.Children.Count - footers; i++)
        {
            list.Children[i].SetActive(false);
        }
    }
}
