/*
 * Works in two stages: binding checks a content node against a type and gives a Recipe, and
 * running the recipe with the built nodes gives the value. Value picks the way to bind by type and
 * calls itself through Items, Table and Members for nested content. Mistakes thrown inside Attempt
 * gather in one list, so callers must call ThrowIfMistaken before they run any recipe.
 */
using System.Collections;
using System.Reflection;

namespace Quorvale.Engine;

/// <summary>Checks content against the types that it fills, and turns it into recipes. It notes mistakes and goes on.</summary>
internal sealed class Binder(ContentCatalog catalog)
{
    private readonly List<ContentError> errors = [];

    /// <summary>The node that references are looked up from; null outside a template or scene.</summary>
    public NodePlan? Here { get; set; }

    /// <summary>Reads a value that refers to no node.</summary>
    public static object? Read(ContentCatalog catalog, Func<Binder, Recipe> bind)
    {
        // The new binder has no Here, so a reference to a node inside the value is reported as a
        // mistake. The check must come before the recipe is run, since a failed bind leaves it
        // null.
        var binder = new Binder(catalog);
        Recipe? recipe = null;
        binder.Attempt(() => recipe = bind(binder));
        binder.ThrowIfMistaken();
        return recipe!([]);
    }

    /// <summary>
    /// Only ContentException is gathered; any other exception passes through and ends the binding.
    /// </summary>
    public void Attempt(Action step)
    {
        try
        {
            step();
        }
        catch (ContentException exception)
        {
            errors.AddRange(exception.Errors);
        }
    }

    public void ThrowIfMistaken()
    {
        if (errors.Count > 0)
        {
            throw new ContentException([.. errors.Distinct()]);
        }
    }

    public Recipe Value(Type type, ContentNode node)
    {
        var underlying = Nullable.GetUnderlyingType(type);
        // A blank for a plain value type is not accepted here and goes on to the readers below,
        // while int? or a class takes null.
        if (node.IsNull && (underlying is not null || !type.IsValueType))
        {
            return Constant(null);
        }

        type = underlying ?? type;
        if (PlainValues.Read(type, node, catalog) is { } plain)
        {
            return Constant(plain);
        }

        // Must come before the test for references, which would otherwise see collections only as
        // types to look up. Text is enumerable but not generic, so it is not taken for a list. Two
        // type arguments mean a table, one means a list.
        if (type.IsArray || (type.IsGenericType && type.IsAssignableTo(typeof(IEnumerable))))
        {
            return type.GenericTypeArguments.Length == 2 ? Table(type, node.AsMap()) : Items(type, node);
        }

        if (IsReference(type))
        {
            return Tree(node).Refer(type, node.AsScalar());
        }

        if (TypeShape.Of(type).AssetFolder is not null)
        {
            // A scalar is the key of an asset in the catalog; anything else is an asset written in
            // place, which has no key.
            return node is ContentScalar key ? Constant(catalog.Load(type, key.Text, key.Location)) : Asset(type, node, null);
        }

        if (type == typeof(ContentScalar))
        {
            return Constant(node.AsScalar());
        }

        // A member typed as a content node gets the node unread, to interpret later.
        return type.IsAssignableFrom(node.GetType()) ? Constant(node) : Unshared(type, node);
    }

    /// <summary>An asset is made once, however many nodes are built with it.</summary>
    public Recipe Asset(Type kind, ContentNode node, string? key)
    {
        var expanded = node is ContentMap map ? catalog.Expand(kind, map) : node;
        // A separate binder makes the asset at once. Its mistakes arrive as one ContentException,
        // which the Attempt around the caller adds to its own list.
        var asset = Read(catalog, binder => binder.Unshared(kind, expanded))!;
        if (asset is IKeyed && key is not null)
        {
            // The shape is that of the asset made, which a written 'type' may have turned into a
            // subclass of the kind.
            TypeShape.Of(asset.GetType()).Member(nameof(IKeyed.Key))!.Set(asset, key);
        }

        return Constant(asset);
    }

    private Recipe Record(Type type, ContentNode node)
    {
        // A written 'type' picks a subclass, unless the class has a member of that name. The entry
        // is then removed, or Members would report it as unknown.
        if (node is ContentMap map && map["type"] is ContentScalar name && TypeShape.Of(type).Member("type") is null)
        {
            type = catalog.Types.Find(name.Text, type) ?? throw name.Error($"'{name.Text}' is no kind of {type.Name}");
            node = map.Without("type");
        }

        var shape = type.IsAbstract ? throw node.Error($"say which 'type' of {type.Name}") : TypeShape.Of(type);
        var fill = Members(type, node);
        // Unlike a constant, this makes a new object at each run, so nodes built from one
        // blueprint do not share it.
        return nodes =>
        {
            var record = shape.Create();
            fill(record, nodes);
            return record;
        };
    }

    /// <summary>Gives the step that sets the written members on an object of that type.</summary>
    public Action<object, Node[]> Members(Type type, ContentNode node)
    {
        var shape = TypeShape.Of(type);
        // A class with a Shorthand may be written as a bare value: if the shorthand is Size, 3 is
        // read as though it were a map with Size: 3.
        var map = node is not ContentMap && !node.IsNull && shape.Shorthand is { } only
            ? new ContentMap(node.Location, [new(only, node)])
            : node.AsMap();
        var steps = new List<(AuthoredMember Member, Recipe Recipe)>();
        foreach (var (name, value) in map.Entries)
        {
            // One Attempt for each entry lets a wrong one be noted while the rest are still
            // checked.
            Attempt(() =>
            {
                var member = shape.Member(name) ?? throw value.Error($"{type.Name} has no '{name}'");

                // A list or a text that is left blank keeps its default.
                if (!value.IsNull || member.Type.IsValueType || !member.RefusesNull)
                {
                    steps.Add((member, Value(member.Type, value)));
                }
            });
        }

        // An entry left blank counts as missing here, although the loop above may have skipped it
        // without complaint.
        foreach (var member in shape.Required)
        {
            if (!map.Entries.Any(entry => shape.Member(entry.Key) == member && !entry.Value.IsNull))
            {
                errors.Add(new ContentError(node.Location, $"{type.Name} needs '{member.Name}'"));
            }
        }

        foreach (var member in shape.Locations)
        {
            // Put in front so that the location is set before any written member.
            steps.Insert(0, (member, Constant(node.Location)));
        }

        return (target, nodes) => steps.ForEach(step => step.Member.Set(target, step.Recipe(nodes)));
    }

    /// <summary>
    /// Every run returns the same instance, so whatever is bound this way is shared by all that is
    /// built from it.
    /// </summary>
    private static Recipe Constant(object? value) => _ => value;

    private static bool IsReference(Type type) =>
        type == typeof(Node) || type.IsAssignableTo(typeof(Component)) || (type.IsInterface && !type.IsGenericType);

    private NodePlan Tree(ContentNode reference) =>
        Here ?? throw reference.Error("only a component can refer to a node");

    /// <summary>
    /// A class with its own reader is read now, once, and its value is shared; only a record is
    /// made anew. The reader's ContentException must come out unwrapped for Attempt to catch it.
    /// </summary>
    private Recipe Unshared(Type type, ContentNode node) => TypeShape.Of(type).Reader is { } reader
        ? Constant(reader.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [node, catalog], null))
        : Record(type, node);

    private Recipe Items(Type type, ContentNode node)
    {
        var element = type.GetElementType() ?? type.GenericTypeArguments[0];
        var recipes = new List<Recipe>();
        // One scalar where a list of references is wanted names a parent, and may stand for any
        // number of items.
        if (node is ContentScalar parent && IsReference(element))
        {
            recipes.AddRange(Tree(node).ReferToAll(element, parent));
        }
        else
        {
            var canSplice = IsReference(element) || element == typeof(string);
            // A single value that is not a list is read as a list of one.
            foreach (var item in node is ContentList list ? canSplice ? list.Spliced() : list.Items : [node])
            {
                Attempt(() => recipes.Add(item.IsNull ? throw item.Error("an item is empty") : Value(element, item)));
            }
        }

        return nodes =>
        {
            var array = Array.CreateInstance(element, recipes.Count);
            for (var i = 0; i < recipes.Count; i++)
            {
                array.SetValue(recipes[i](nodes), i);
            }

            // An array already serves as T[] or IReadOnlyList<T>; a class such as HashSet<T> is
            // constructed from it instead.
            return type.IsInstanceOfType(array) ? array : Activator.CreateInstance(type, [array]);
        };
    }

    private Recipe Table(Type type, ContentMap map)
    {
        var arguments = type.GenericTypeArguments;
        var concrete = type.IsInterface ? typeof(Dictionary<,>).MakeGenericType(arguments) : type;
        var rows = new List<(Recipe Key, Recipe Value)>();
        foreach (var (key, value) in map.Entries)
        {
            // Keys are bound like any other value, so they may be of any type that can be read
            // from a scalar.
            Attempt(() => rows.Add((Value(arguments[0], new ContentScalar(value.Location, key)), Value(arguments[1], value))));
        }

        return nodes =>
        {
            var table = (IDictionary)Activator.CreateInstance(concrete)!;
            // Setting by index lets a later row replace an earlier one whose key turns out equal,
            // where Add would throw.
            rows.ForEach(row => table[row.Key(nodes)!] = row.Value(nodes));
            return table;
        };
    }
}
