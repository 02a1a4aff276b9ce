/*
 * Compares one language's table with the collected uses and with the English table. Check chains
 * three lazy queries, for missing keys, unused keys and differing placeholders, and places each
 * error through the table's At. A key absent from either table is left out of the placeholder
 * comparison.
 */
using System.Text.RegularExpressions;

namespace Quorvale.Dev;

/// <summary>A table has exactly the keys in use, and each text takes the same arguments as the English one.</summary>
internal static partial class KeyRules
{
    internal static readonly CheckRule Present = new("texts-present");
    internal static readonly CheckRule Used = new("texts-used");
    internal static readonly CheckRule Placeholders = new("placeholders-as-in-english");

    public static IEnumerable<ContentError> Check(TextTable table, TextTable english, List<TextUse> uses) =>
        Missing(table, uses).Concat(Unused(table, uses)).Concat(Mismatched(table, english));

    /// <summary>
    /// A blank text counts as missing. A key with several uses is reported once, naming the first
    /// use in the list.
    /// </summary>
    private static IEnumerable<ContentError> Missing(TextTable table, List<TextUse> uses) =>
        from use in uses.DistinctBy(each => each.Key)
        where string.IsNullOrWhiteSpace(table.Texts.GetValueOrDefault(use.Key))
        select Present.Tag(table.At(use.Key, $"'{use.Key}' is missing; {use.Source} asks for it"));

    private static IEnumerable<ContentError> Unused(TextTable table, List<TextUse> uses) =>
        from key in table.Texts.Keys.Except(uses.Select(use => use.Key))
        select Used.Tag(table.At(key, $"'{key}' is unused: no label or record names it, and no code through {nameof(TextKeys)}"));

    private static IEnumerable<ContentError> Mismatched(TextTable table, TextTable english) =>
        from key in table.Texts.Keys.Intersect(english.Texts.Keys)
        let found = PlaceholdersIn(table.Texts[key])
        let wanted = PlaceholdersIn(english.Texts[key])
        where found != wanted
        select Placeholders.Tag(table.At(key, $"'{key}' has the placeholders [{found}], but in English [{wanted}]"));

    // A translation may move an argument or repeat it.
    private static string PlaceholdersIn(string text) =>
        string.Join(' ', Placeholder().Matches(text).Select(match => match.Value).Distinct().Order());

    /// <summary>
    /// Matches "_$$_" and numbered forms such as "_$$1$$_". Matches are made distinct and sorted
    /// before comparison, so "_$$2$$_ _$$1$$_" equals "_$$1$$_ _$$2$$_", but dropping one is an
    /// error.
    /// </summary>
    [GeneratedRegex(@"_\$\$(\d+\$\$)?_")]
    private static partial Regex Placeholder();
}
