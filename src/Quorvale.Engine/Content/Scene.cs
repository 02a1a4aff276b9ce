namespace Quorvale.Engine;

/// <summary>A tree of nodes that <see cref="Scenes"/> loads by name. It is written like a template, and uses templates.</summary>
[Asset("scenes")]
public sealed class Scene : IContentValue<Scene>
{
    private Scene(Blueprint blueprint) => Blueprint = blueprint;

    internal Blueprint Blueprint { get; }

    public static Scene Read(ContentNode node, ContentCatalog catalog) =>
        new(new Blueprint(node.AsMap(), catalog) { IsScene = true });

    /// <summary>Makes the tree inactive, so that a tool can look it over without any hook running.</summary>
    public Node InstantiateAsleep() => Blueprint.Build(parent: null, asleep: true);
}
