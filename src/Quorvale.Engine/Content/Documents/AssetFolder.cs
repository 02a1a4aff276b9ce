/*
 * Indexes the YAML files of one folder name under several roots, and hands out what is written
 * under a key. The constructor scans the text of each file for keys and ties them to one Lazy per
 * file, so the first definition wanted parses the file and later ones reuse the result. Roots are
 * taken in order, and a later entry replaces an earlier one. A repeat within one root is recorded
 * as a clash as well, and FindErrors adds the files that fail to parse.
 */
namespace Quorvale.Engine;

/// <summary>
/// The files of one kind of asset. Keys are found by a glance at each line, and a file is parsed only when one of
/// its assets is wanted, so that starting one restaurant does not pay for five.
/// </summary>
internal sealed class AssetFolder
{
    private readonly Dictionary<string, Entry> entries = [];
    private readonly List<Lazy<ContentMap>> files = [];
    private readonly List<ContentError> clashes = [];

    public AssetFolder(string name, IEnumerable<string> roots)
    {
        Name = name;
        foreach (var folder in roots.Select(root => Path.Combine(root, name)).Where(Directory.Exists))
        {
            // Sorting keeps the order of keys, and the winner of a clash, independent of the order
            // in which the file system lists files.
            foreach (var path in Directory.GetFiles(folder, "*.yaml", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                Index(folder, path);
            }
        }

        Keys = [.. entries.Keys];
    }

    public string Name { get; }

    public IReadOnlyList<string> Keys { get; }

    public bool Has(string key) => entries.ContainsKey(key);

    public SourceLocation Locate(string key) => entries.GetValueOrDefault(key)?.Location ?? default;

    /// <summary>
    /// A key that the scan picked up but the parsed map lacks ends in the same error as an unknown
    /// one.
    /// </summary>
    public ContentNode Definition(string key, SourceLocation askedAt) =>
        entries.GetValueOrDefault(key)?.File.Value[key]
        ?? throw new ContentException(askedAt, $"there is no '{key}' in {Name}");

    public IReadOnlyList<ContentError> FindErrors()
    {
        var errors = new List<ContentError>(clashes);
        foreach (var file in files)
        {
            try
            {
                _ = file.Value;
            }
            catch (ContentException exception)
            {
                errors.AddRange(exception.Errors);
            }
        }

        return errors;
    }

    private void Index(string folder, string path)
    {
        var file = new Lazy<ContentMap>(() => YamlReader.ReadFile(path));
        var (displayName, number) = (ContentFile.DisplayName(path), 0);
        files.Add(file);
        foreach (var line in ContentFile.ReadText(path).Split('\n'))
        {
            number++;
            // Indented lines, comments, list items and document markers are passed over, and the
            // colon must have something before it. The line "soup": {} gives the key soup.
            if (line is not [not (' ' or '#' or '-'), ..] || line.IndexOf(':') is not (> 0 and var colon))
            {
                continue;
            }

            var key = line[..colon].Trim('"');
            var entry = new Entry(folder, new SourceLocation(displayName, number), file);
            if (entries.TryGetValue(key, out var earlier) && earlier.Folder == folder)
            {
                clashes.Add(new ContentError(entry.Location, $"'{key}' is already taken at {earlier.Location}"));
            }

            entries[key] = entry;
        }
    }

    private sealed record Entry(string Folder, SourceLocation Location, Lazy<ContentMap> File);
}
