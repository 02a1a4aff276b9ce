namespace Quorvale.Engine;

// Searches go depth first in child order, and include inactive nodes.
public sealed partial class Node
{
    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T wanted)
            {
                return wanted;
            }
        }

        return null;
    }

    public T Require<T>()
        where T : class => Get<T>() ?? throw new ContentException(Source, $"{this} has no {typeof(T).Name}");

    /// <summary>The first <typeparamref name="T"/> on this node or below it.</summary>
    public T? GetInChildren<T>()
        where T : class
    {
        var found = Get<T>();
        for (var i = 0; found is null && i < children.Count; i++)
        {
            found = children[i].GetInChildren<T>();
        }

        return found;
    }

    /// <summary>The nearest <typeparamref name="T"/> on this node or above it.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>Every <typeparamref name="T"/> on this node and below it.</summary>
    public List<T> AllInChildren<T>()
        where T : class
    {
        var found = new List<T>();
        Collect(found);
        return found;
    }

    /// <summary>The first node of that name below this one.</summary>
    public Node? Find(string name)
    {
        foreach (var child in children)
        {
            if ((child.Name == name ? child : child.Find(name)) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private void Collect<T>(List<T> found)
    {
        found.AddRange(components.OfType<T>());
        foreach (var child in children)
        {
            child.Collect(found);
        }
    }
}
