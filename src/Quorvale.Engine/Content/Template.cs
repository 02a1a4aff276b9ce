namespace Quorvale.Engine;

/// <summary>A tree of nodes that can be made any number of times.</summary>
[Asset("templates")]
public sealed class Template : IContentValue<Template>, IKeyed
{
    private readonly Blueprint blueprint;

    private Template(Blueprint blueprint) => this.blueprint = blueprint;

    public string Key { get; private set; } = "";

    public static Template Read(ContentNode node, ContentCatalog catalog) => new(new Blueprint(node.AsMap(), catalog));

    /// <summary>Whether the root will have such a component.</summary>
    public bool Has<T>() => blueprint.RootHas(typeof(T));

    /// <summary>Makes the tree at its written local pose. Its creation hooks have run by the time it is returned.</summary>
    public Node Instantiate(Node? parent = null) => blueprint.Build(parent);

    public T Instantiate<T>(Node? parent = null)
        where T : class => Instantiate(parent).Require<T>();

    /// <summary>Makes the tree inactive, so that no hook runs until it is activated.</summary>
    public Node InstantiateAsleep(Node? parent = null) => blueprint.Build(parent, asleep: true);
}
