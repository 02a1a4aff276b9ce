using System.Collections.Concurrent;
using System.Reflection;

namespace Quorvale.Engine;

/// <summary>
/// The assets of one or more content folders, loaded on first use and kept. Any thread and any number of launches
/// may share it.
/// </summary>
public sealed class ContentCatalog
{
    [ThreadStatic]
    private static HashSet<(string Folder, string Key)>? loading;

    private readonly IReadOnlyList<string> roots;
    private readonly ConcurrentDictionary<string, AssetFolder> folders = new();
    private readonly ConcurrentDictionary<(Type Kind, string Key), object> loaded = new();
    private readonly Lazy<Dictionary<string, Color>> palette;

    /// <param name="roots">Content folders. An asset in a later one replaces its namesake in an earlier one.</param>
    /// <param name="assemblies">Where the components that content names are found, beside the engine.</param>
    public ContentCatalog(IReadOnlyList<string> roots, params Assembly[] assemblies)
    {
        if (roots.FirstOrDefault(root => !Directory.Exists(root)) is { } missing)
        {
            throw new ContentException(new SourceLocation(missing, 0), "the content folder is missing");
        }

        this.roots = roots;
        Types = new TypeIndex(assemblies);
        palette = new(ReadPalette);
    }

    /// <summary>Every class that is a kind of asset.</summary>
    public IEnumerable<Type> Kinds => Types.All.Where(type => type.IsDefined(typeof(AssetAttribute), inherit: false));

    /// <summary>When set, other and unknown components are left out, so a tool can show a scene without playing it.</summary>
    public Predicate<Type>? KeepsComponent { get; init; }

    internal TypeIndex Types { get; }

    public T Load<T>(string key)
        where T : class => (T)Load(typeof(T), key, default);

    /// <summary>Null when there is no such asset. One that exists and is broken still throws.</summary>
    public T? TryLoad<T>(string key)
        where T : class => Has<T>(key) ? Load<T>(key) : null;

    public bool Has<T>(string key) => Folder(typeof(T)).Has(key);

    public IReadOnlyList<string> Keys<T>() => Keys(typeof(T));

    /// <summary>The keys of a kind, in the order of the files' paths and then as written.</summary>
    public IReadOnlyList<string> Keys(Type kind) => Folder(kind).Keys;

    /// <summary>Every asset of a kind that can stand on its own.</summary>
    public IReadOnlyList<T> All<T>()
        where T : class => [.. Keys<T>().Where(key => !NeedsArguments(typeof(T), key)).Select(Load<T>)];

    /// <summary>Whether the asset has a required parameter, so that it can only be used by others.</summary>
    public bool NeedsArguments(Type kind, string key) => Expander.NeedsArguments(Folder(kind).Definition(key, default));

    /// <summary>Where an asset is written.</summary>
    public SourceLocation Locate(Type kind, string key) => Folder(kind).Locate(key);

    /// <summary>The mistakes that keep a kind's files from being read at all, and keys that are taken twice.</summary>
    public IReadOnlyList<ContentError> FileErrors(Type kind) => Folder(kind).FindErrors();

    /// <param name="askedAt">Where the key was written, for the error when there is no such asset.</param>
    public object Load(Type kind, string key, SourceLocation askedAt) =>
        loaded.TryGetValue((kind, key), out var asset)
            ? asset
            : loaded.GetOrAdd((kind, key), LoadAfresh(kind, key, askedAt));

    /// <summary>Reads a value as a member of that type would be read.</summary>
    public T Read<T>(ContentNode node) => (T)Binder.Read(this, binder => binder.Value(typeof(T), node))!;

    /// <summary>Reads a map that is written in a string instead of a file.</summary>
    public T Parse<T>(string yaml) => Read<T>(YamlReader.Read(yaml, yaml));

    /// <summary>The text of a file, by its path below the content folder; null when there is none.</summary>
    public string? ReadText(string path) => FindFile(path) is { } file ? ContentFile.ReadText(file) : null;

    internal Color ReadColor(ContentScalar scalar) =>
        palette.Value.TryGetValue(scalar.Text, out var color) ? color : ParseColor(scalar);

    /// <summary>Works out a map's <c>use</c>, and those of the nodes or parts below it.</summary>
    internal ContentMap Expand(Type kind, ContentMap map) =>
        new Expander(Folder(kind), Folder(kind == typeof(Scene) ? typeof(Template) : kind)).Expand(map);

    private static Color ParseColor(ContentScalar scalar) =>
        Color.TryParse(scalar.Text, out var color) ? color : throw scalar.Error($"'{scalar.Text}' is not a colour");

    private string? FindFile(string path) => roots.Select(root => Path.Combine(root, path)).LastOrDefault(File.Exists);

    private AssetFolder Folder(Type kind) => folders.GetOrAdd(
        TypeShape.Of(kind).AssetFolder ?? throw new ArgumentException($"{kind.Name} is not a kind of asset."),
        static (name, roots) => new AssetFolder(name, roots),
        roots);

    private object LoadAfresh(Type kind, string key, SourceLocation askedAt)
    {
        var folder = Folder(kind);
        if (!(loading ??= []).Add((folder.Name, key)))
        {
            throw new ContentException(askedAt, $"'{key}' refers to itself");
        }

        try
        {
            var definition = folder.Definition(key, askedAt);
            var node = definition is ContentMap
                ? new ContentMap(definition.Location, [new("use", new ContentScalar(askedAt, key))])
                : Scope.Empty.Substitute(definition);
            return Binder.Read(this, binder => binder.Asset(kind, node, key))!;
        }
        finally
        {
            loading.Remove((folder.Name, key));
        }
    }

    private Dictionary<string, Color> ReadPalette() =>
        roots.Select(root => Path.Combine(root, "palette.yaml"))
            .Where(File.Exists)
            .SelectMany(file => YamlReader.ReadFile(file).Entries)
            .GroupBy(entry => entry.Key)
            .ToDictionary(group => group.Key, group => ParseColor(group.Last().Value.AsScalar()));
}
