/*
 * Expands a map until no use is left in it or its branches, by recursion between three methods.
 * ExpandMap does one map and then its patches, ExpandUse fills an asset's body with the caller's
 * arguments and expands that in turn, and ExpandBranches does the lists of children or parts. A
 * mistake in a branch is collected so that its siblings are still checked, and Expand throws what
 * was collected at the end. The depth counter and the errors belong to the instance, so it serves
 * one expansion.
 */
namespace Quorvale.Engine;

/// <summary>Replaces each <c>use</c> by the asset that it names, with its arguments filled in.</summary>
/// <param name="rootFolder">Where a use at the top is looked for first.</param>
/// <param name="branchFolder">Where every other use is looked for: for a scene, among the templates.</param>
internal sealed class Expander(AssetFolder rootFolder, AssetFolder branchFolder)
{
    /// <summary>
    /// Forty uses inside one another still pass, and the next is taken for a circle.
    /// </summary>
    private const int DeepestUse = 40;

    private readonly List<ContentError> errors = [];
    private int depth;
    private bool isCircular;

    public static bool NeedsArguments(ContentNode definition) =>
        Parameters(definition).Entries.Any(parameter => IsRequired(parameter.Value));

    /// <summary>The keys under which nodes and parts hold their like.</summary>
    public static bool IsBranches(string key) => key is "children" or "parts";

    public ContentMap Expand(ContentMap map)
    {
        var expanded = ExpandMap(map, rootFolder);
        // An asset used in several places repeats its mistakes. Errors are records and compare by
        // value, so each is reported once.
        return errors.Count == 0 ? expanded : throw new ContentException([.. errors.Distinct()]);
    }

    private static ContentMap Parameters(ContentNode definition) =>
        (definition as ContentMap)?["params"]?.AsMap() ?? new ContentMap(definition.Location, []);

    private static bool IsRequired(ContentNode fallback) => fallback is ContentScalar { Text: "required" };

    private static Scope BindArguments(string key, ContentMap parameters, ContentMap caller)
    {
        var scope = Scope.Empty;
        // Parameters are bound in the order written, and a fallback is substituted with those
        // bound before it, so the third can draw on the first two but not the other way round.
        foreach (var (name, fallback) in parameters.Entries)
        {
            var argument = caller[name]
                ?? (IsRequired(fallback) ? throw caller.Error($"'{key}' needs '{name}'") : scope.Substitute(fallback));
            scope = scope.With(name, argument);
        }

        return scope;
    }

    private ContentMap ExpandMap(ContentMap map, AssetFolder folder)
    {
        if (map.IsExpanded)
        {
            return map;
        }

        // The patches are set aside first, so that they are not taken for arguments, and applied
        // last, so that they reach what the use brought in. Each works on the result of the one
        // before.
        var own = map.Without("patch");
        var expanded = own["use"] is { } use ? ExpandUse(use.AsScalar(), own.Without("use"), folder) : ExpandBranches(own);
        foreach (var (name, patch) in map["patch"]?.AsMap().Entries ?? [])
        {
            expanded = Overlay.Patch(expanded, name, ExpandMap(patch.AsMap(), branchFolder))
                ?? throw patch.Error($"there is no '{name}' to patch");
        }

        return expanded;
    }

    private ContentMap ExpandUse(ContentScalar use, ContentMap caller, AssetFolder folder)
    {
        try
        {
            // Counted inside the try, so that the finally also undoes it when this step throws.
            if (++depth > DeepestUse)
            {
                isCircular = true;
                throw use.Error($"'{use.Text}' uses itself");
            }

            // The folder chosen here is handed on to the body, so once a scene uses a template,
            // the uses inside that are looked for among templates too.
            folder = folder.Has(use.Text) ? folder : branchFolder;
            var definition = folder.Definition(use.Text, use.Location).AsMap();
            var parameters = Parameters(definition);
            var body = BindArguments(use.Text, parameters, caller).Substitute(definition.Without("params")).AsMap();
            var rest = caller.Where(key => parameters[key] is null);

            // The parameters of what the asset itself uses can be set through it.
            if (body["use"] is not null)
            {
                // Say A uses B, and only B has a parameter size. A caller that writes size: 3 on A
                // has it moved into A's body, in place of any size there, and expanding the body
                // then binds it to B.
                var passedOn = rest.Where(key => Inherits(body, key, folder));
                body = new ContentMap(body.Location, [.. body.Where(key => passedOn[key] is null).Entries, .. passedOn.Entries]);
                rest = rest.Where(key => passedOn[key] is null);
            }

            return Overlay.Lay(ExpandBranches(rest), ExpandMap(body, folder), use.Text);
        }
        finally
        {
            depth--;
        }
    }

    /// <summary>
    /// Starts with the asset that the map uses, not with the map's own parameters, and follows the
    /// chain from there. The step limit makes a circle end in false instead of looping for good.
    /// </summary>
    private static bool Inherits(ContentMap map, string parameter, AssetFolder folder)
    {
        for (var step = 0; step < DeepestUse && map["use"] is ContentScalar use && folder.Has(use.Text); step++)
        {
            map = folder.Definition(use.Text, use.Location).AsMap();
            if (Parameters(map)[parameter] is not null)
            {
                return true;
            }
        }

        return false;
    }

    private ContentMap ExpandBranches(ContentMap map)
    {
        // Works on a copy, because the map may be shared through an anchor or belong to a parsed
        // file that is used again.
        var entries = map.Entries.ToArray();
        for (var i = 0; i < entries.Length; i++)
        {
            if (IsBranches(entries[i].Key) && entries[i].Value is ContentList branches)
            {
                entries[i] = new(entries[i].Key, ExpandEach(branches));
            }
        }

        return new ContentMap(map.Location, entries) { IsExpanded = true };
    }

    private ContentList ExpandEach(ContentList branches)
    {
        var expanded = new List<ContentNode>();
        // A branch that fails is missing from the list, but that list never leaves Expand, which
        // throws once an error is collected.
        foreach (var branch in branches.Spliced())
        {
            try
            {
                // A bare key stands for a use of it.
                var map = branch as ContentMap ?? new ContentMap(branch.Location, [new("use", branch)]);
                expanded.Add(ExpandMap(map, branchFolder));
            }
            catch (ContentException exception) when (!isCircular)
            {
                // Any other mistake lets the rest be checked, but a circle would be met again in every branch.
                errors.AddRange(exception.Errors);
            }
        }

        return new ContentList(branches.Location, expanded);
    }
}
