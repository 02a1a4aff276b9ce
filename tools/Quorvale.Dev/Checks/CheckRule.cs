using System.Reflection;
using System.Text.RegularExpressions;

namespace Quorvale.Dev;

/// <summary>
/// One rule of the content check, known by a short id. Each mistake that it reports ends with that id in brackets, so
/// that the report says which rule found it, and a fault planted for a rule is looked for by the rule, not by words.
/// </summary>
public sealed partial record CheckRule(string Id)
{
    /// <summary>Every rule that a check declares, as a static field of its class.</summary>
    public static IReadOnlyList<CheckRule> All { get; } =
    [
        .. from type in typeof(CheckRule).Assembly.GetTypes()
           from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
           where field.FieldType == typeof(CheckRule)
           select (CheckRule)field.GetValue(null)!,
    ];

    public ContentError At(SourceLocation location, string message) => new(location, $"{message} [{Id}]");

    /// <summary>Marks a mistake as this rule's, unless a rule has marked it already.</summary>
    public ContentError Tag(ContentError error) => Of(error) is null ? At(error.Location, error.Message) : error;

    /// <summary>The id of the rule that reported a mistake; null for one that no rule's id marks.</summary>
    public static string? Of(ContentError error) => Marked().Match(error.Message) is { Success: true } found ? found.Groups[1].Value : null;

    [GeneratedRegex(@" \[([a-z-]+)\]$")]
    private static partial Regex Marked();
}
