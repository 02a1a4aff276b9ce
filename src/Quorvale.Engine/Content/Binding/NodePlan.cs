/*
 * Holds the plan of a node tree before the nodes exist, and turns a path written in content into a
 * recipe that picks the matching node or component. The constructor hangs each plan under its
 * parent, so a lookup sees just the plans made by then. Paths are resolved while planning, where a
 * wrong one is reported at the place it was written; the recipe itself merely indexes the array of
 * built nodes. For that, the array must hold each node at its plan's Index, with its components in
 * the plan's order.
 */
namespace Quorvale.Engine;

/// <summary>One node of a <see cref="Blueprint"/>, and the looking up of references from it.</summary>
internal sealed class NodePlan
{
    private readonly List<NodePlan> children = [];

    public NodePlan(int index, NodePlan? parent, SourceLocation source)
    {
        Index = index;
        Parent = parent;
        Source = source;
        parent?.children.Add(this);
    }

    public int Index { get; }

    public NodePlan? Parent { get; }

    public SourceLocation Source { get; }

    public string Name { get; set; } = "";

    public string Tag { get; set; } = "";

    public int Layer { get; set; }

    public bool IsActive { get; set; } = true;

    public Vector3 Position { get; set; }

    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    public Vector3 Scale { get; set; } = Vector3.One;

    public List<ComponentPlan> Components { get; } = [];

    public Recipe Refer(Type type, ContentScalar path)
    {
        var target = Resolve(path);
        return type == typeof(Node)
            ? target.NodeRecipe()
            : target.ComponentRecipes(type).FirstOrDefault() ?? throw path.Error($"'{path.Text}' has no {type.Name}");
    }

    /// <summary>A name in place of a list: that node's children, or all such components at or below it.</summary>
    public IEnumerable<Recipe> ReferToAll(Type type, ContentScalar path) => type == typeof(Node)
        ? Resolve(path).children.Select(child => child.NodeRecipe())
        : Resolve(path).ComponentRecipes(type);

    private Recipe NodeRecipe() => nodes => nodes[Index];

    /// <summary>
    /// A node's own components come before those of its children, so Refer prefers one on the node
    /// itself. The index counts the node's whole list, not just the matches: if the second of two
    /// components matches, the recipe reads Components[1].
    /// </summary>
    private IEnumerable<Recipe> ComponentRecipes(Type type) =>
        Components.Index()
            .Where(each => each.Item.Type.IsAssignableTo(type))
            .Select(each => (Recipe)(nodes => nodes[Index].Components[each.Index]))
            .Concat(children.SelectMany(child => child.ComponentRecipes(type)));

    /// <summary>
    /// The first name is looked for below this node, then as this node, then likewise from each
    /// ancestor. The names after it are looked for only below the match before them, at any depth.
    /// </summary>
    private NodePlan Resolve(ContentScalar path)
    {
        var names = path.Text.Split('/');
        var found = names[0] == "." ? this : null;
        for (var from = this; found is null && from is not null; from = from.Parent)
        {
            found = from.Below(names[0]) ?? (from.Name == names[0] ? from : null);
        }

        return names.Skip(1).Aggregate(found, (node, name) => node?.Below(name))
            ?? throw path.Error($"there is no node '{path.Text}'");
    }

    /// <summary>The shallowest node of that name below this one.</summary>
    private NodePlan? Below(string name)
    {
        var waiting = new Queue<NodePlan>(children);
        while (waiting.TryDequeue(out var node))
        {
            if (node.Name == name)
            {
                return node;
            }

            node.children.ForEach(waiting.Enqueue);
        }

        return null;
    }
}
