namespace VLMA.Utility;

/// <summary>Searches in a tree of nodes.</summary>
public static class TransformExtensions
{
    /// <summary>The first node of that name below this one, depth first.</summary>
    public static Node? FindDeep(this Node node, string name)
    {
        foreach (var child in node.Children)
        {
            if ((child.Name == name ? child : child.FindDeep(name)) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
