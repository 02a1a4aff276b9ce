/*
 * Turns a written node tree into a flat list of plans, then builds nodes from it on demand. The
 * constructor plans every node first and binds the components afterwards, throwing all the
 * mistakes together, so a blueprint that exists has been fully checked. Build follows the same two
 * steps: it makes all nodes with empty components, then fills them. A plan's Index is its place
 * both in the list and in the array of nodes that recipes receive.
 */
namespace Quorvale.Engine;

/// <summary>A tree of nodes with every reference checked, ready to be built any number of times.</summary>
internal sealed class Blueprint
{
    /// <summary>
    /// A parent always stands before its children, which Build relies on to find the parent already
    /// made.
    /// </summary>
    private readonly List<NodePlan> plans = [];
    private readonly ContentCatalog catalog;
    private readonly Binder binder;

    public Blueprint(ContentMap root, ContentCatalog catalog)
    {
        this.catalog = catalog;
        binder = new Binder(catalog);
        PlanNode(root, parent: null);

        // References may point forward, so components are bound once every node is known.
        foreach (var plan in plans)
        {
            // References are looked up from this node, so it must be set before its components are
            // bound.
            binder.Here = plan;
            // Components without written content come from a model and already have their Fill.
            foreach (var component in plan.Components.Where(each => each.Written is not null))
            {
                binder.Attempt(() => component.Fill = binder.Members(component.Type, component.Written!));
            }
        }

        binder.ThrowIfMistaken();
    }

    public bool RootHas(Type component) => plans[0].Components.Exists(each => each.Type.IsAssignableTo(component));

    public bool IsScene { get; init; }

    /// <summary>Builds and wires the whole tree, and only then lets its hooks run, unless it is to stay asleep.</summary>
    public Node Build(Node? parent, bool asleep = false)
    {
        var nodes = new Node[plans.Count];
        foreach (var plan in plans)
        {
            nodes[plan.Index] = BuildNode(plan, plan.Parent is { } above ? nodes[above.Index] : parent);
        }

        foreach (var plan in plans)
        {
            // Filling waits until every component exists, as one may refer to another further
            // down. Plan and node components are matched by position, so BuildNode must attach
            // them in the plan's order and nothing may be attached in between.
            for (var i = 0; i < plan.Components.Count; i++)
            {
                plan.Components[i].Fill?.Invoke(nodes[plan.Index].Components[i], nodes);
            }
        }

        // Waking the root comes last, once everything below it is wired.
        nodes[0].SetActive(plans[0].IsActive && !asleep);
        return nodes[0];
    }

    private static Node BuildNode(NodePlan plan, Node? parent)
    {
        // The root starts inactive whatever its plan says, which keeps the tree asleep while it is
        // being wired; children take their own flag at once.
        var node = new Node(plan.Name, parent, active: plan.IsActive && plan.Parent is not null)
        {
            Tag = plan.Tag,
            Layer = plan.Layer,
            Source = plan.Source,
            LocalPosition = plan.Position,
            LocalRotation = plan.Rotation,
            LocalScale = plan.Scale,
        };
        foreach (var component in plan.Components)
        {
            node.Attach((Component)TypeShape.Of(component.Type).Create());
        }

        return node;
    }

    private NodePlan AddPlan(NodePlan? parent, SourceLocation source, string name)
    {
        // The count before adding is the new plan's index.
        plans.Add(new NodePlan(plans.Count, parent, source) { Name = name });
        return plans[^1];
    }

    /// <summary>
    /// False sorts before true and the sort is stable, so 'model' comes first and the other entries
    /// keep their written order.
    /// </summary>
    private void PlanNode(ContentMap map, NodePlan? parent)
    {
        var plan = AddPlan(parent, map.Location, map.Origin ?? "Node");

        // A model's nodes always come before the written children.
        foreach (var (key, value) in map.Entries.OrderBy(entry => entry.Key != "model"))
        {
            binder.Attempt(() => PlanEntry(plan, key, value));
        }
    }

    private void PlanEntry(NodePlan plan, string key, ContentNode value)
    {
        switch (key)
        {
            case "name":
                plan.Name = value.AsScalar().Text;
                break;
            case "tag":
                plan.Tag = value.AsScalar().Text;
                break;
            case "layer":
                plan.Layer = (int)value.AsScalar().Number;
                break;
            case "active":
                plan.IsActive = value.AsScalar().Flag;
                break;
            case "at":
                plan.Position = PlainValues.Vector(value);
                break;
            case "turn":
                plan.Rotation = PlainValues.Turn(value);
                break;
            case "scale":
                plan.Scale = PlainValues.Vector(value);
                break;
            case "model" or "children" when value.IsNull:
                break;
            case "model":
                // The root joint is merged into this node: its mesh is added here, but its name
                // and placing are not used. Only the joints below it become nodes.
                PlanJoint(plan, catalog.Read<Model>(value).Root);
                break;
            case "children":
                value.AsList().Items.ToList().ForEach(child => PlanNode(child.AsMap(), plan));
                break;
            // Must stand before the default case, which would report a component that is left out
            // on purpose as a mistake.
            case var _ when IsLeftOut(key):
                break;
            default:
                var type = catalog.Types.Find(key, typeof(Component))
                    ?? throw value.Error($"'{key}' is no component, parameter or key of a node");
                plan.Components.Add(new ComponentPlan(type, value));
                break;
        }
    }

    /// <summary>
    /// Applies only when the catalog filters components. A capitalised key that is unknown or not
    /// kept is then passed over, while an unknown key in lower case is still reported.
    /// </summary>
    private bool IsLeftOut(string key) =>
        catalog.KeepsComponent is { } keeps
        && char.IsUpper(key[0])
        && !(catalog.Types.Find(key, typeof(Component)) is { } type && keeps(type));

    private void PlanJoint(NodePlan plan, ModelJoint joint)
    {
        if (joint.Mesh is { } mesh)
        {
            // IsScene is read when the node is filled, not here: an init property is set only
            // after the constructor, which runs this method, has returned.
            plan.Components.Add(new ComponentPlan(typeof(MeshRenderer), written: null)
            {
                Fill = (renderer, _) => ((MeshRenderer)renderer).Assign(mesh, IsScene),
            });
        }

        foreach (var child in joint.Children)
        {
            // Adding the joint before going down into it keeps parents ahead of children. It has
            // no text of its own, so it takes the source of the node that holds the model.
            var below = AddPlan(plan, plan.Source, child.Name);
            (below.Position, below.Rotation, below.Scale) = (child.Position, child.Rotation, child.Scale);
            below.IsActive = child.IsActive;
            PlanJoint(below, child);
        }
    }
}
