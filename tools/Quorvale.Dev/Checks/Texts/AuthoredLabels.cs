using System.Text.RegularExpressions;

namespace Quorvale.Dev;

/// <summary>The labels of templates and scenes, as they are written.</summary>
internal static partial class AuthoredLabels
{
    internal static readonly CheckRule Translatable = new("labels-translatable");

    public static IEnumerable<TextUse> Uses(IEnumerable<Label> labels) =>
        from label in labels
        let key = label.Node.Get<LocalizedText>()?.Key
        where !string.IsNullOrEmpty(key)
        select new TextUse(key, label.Node.Source, label);

    /// <summary>Words that are written straight into a label would read the same in every language.</summary>
    public static IEnumerable<ContentError> Untranslatable(IEnumerable<Label> labels) =>
        from label in labels
        where Word().IsMatch(label.Text) && label.Text != BaseUtilities.AppName()
        select Translatable.At(label.Node.Source, $"\"{label.Text}\" cannot be translated: give the label a key");

    [GeneratedRegex(@"\p{L}{2}")]
    private static partial Regex Word();
}
