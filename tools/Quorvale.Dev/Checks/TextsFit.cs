/*
 * Writes each language's texts into the keyed labels of all templates and reports those that
 * overflow, along with a character that no font can show. The labels are instantiated once, then
 * reused: for each language that has a readable table, Overflows sets text and font, refreshes the
 * size and measures. The order matters, since a label only holds the language written last.
 */
using System.Text;
using System.Text.Json;
using Quorvale.Desktop;
using VLMA.Global.Localization;

namespace Quorvale.Dev;

/// <summary>
/// In every language, an installed font has each character, and each keyed label has room for its text.
/// </summary>
public sealed class TextsFit : IContentRule
{
    public IEnumerable<ContentError> Check(ContentCatalog content)
    {
        using var engine = new GameEngine(new EngineHost { Content = content });
        using var fonts = new SystemFonts();
        engine.State<Typesetting>().Metrics = fonts;
        // Listed once, so the templates are not instantiated again for each language.
        var labels = content.All<Template>()
            .SelectMany(template => template.InstantiateAsleep().AllInChildren<LocalizedText>())
            .ToList();

        var errors = new List<ContentError>();
        foreach (var lang in Enum.GetValues<LocalizationManager.Lang>())
        {
            var path = LocalizationManager.TablePath(lang);
            if (ReadTable(content, path) is { } table)
            {
                var font = content.Load<LocalizationAsset>(LocalizationManager.FontSetKey(lang)).FontAsset;
                errors.AddRange(MissingCharacters(table, path, fonts, font));
                // AddRange enumerates the query at once, so every label is measured in this
                // language before the next one overwrites it.
                errors.AddRange(labels.Where(label => Overflows(label, table, font)).Select(label => new ContentError(
                    label.Node.Source, $"'{label.Key}' of {path} does not fit {label.Node}")));
            }
        }

        return errors;
    }

    // A table that is missing or broken is not this rule's to report.
    private static Dictionary<string, string>? ReadTable(ContentCatalog content, string path)
    {
        try
        {
            // A missing file is read as the JSON literal null, which deserializes to null and
            // makes the caller skip the language, as broken JSON does.
            return JsonSerializer.Deserialize<Dictionary<string, string>>(content.ReadText(path) ?? "null");
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Reports at most one character per table, the first that no font shows; control characters
    /// such as line breaks are ignored.
    /// </summary>
    private static IEnumerable<ContentError> MissingCharacters(
        Dictionary<string, string> table, string path, SystemFonts fonts, FontAsset font) =>
        table.Values.SelectMany(text => text.EnumerateRunes())
            .Distinct()
            .Where(rune => !Rune.IsControl(rune) && !fonts.CanShow(font, rune.Value))
            .Take(1)
            .Select(rune => new ContentError(new SourceLocation(path, 0), $"no installed font has '{rune}'"));

    private static bool Overflows(LocalizedText localized, Dictionary<string, string> table, FontAsset font)
    {
        // A key without a label on its node, or absent from this table, has nothing to measure and
        // counts as fitting.
        if (localized.Node.Get<Label>() is not { } label || !table.TryGetValue(localized.Key, out var text))
        {
            return false;
        }

        (label.Text, label.Font) = (text, font);
        // The fitter must run after the new text and font are set, or the box would still have the
        // size of the previous text.
        label.Node.Get<SizeFitter>()?.Refresh();

        // A label that takes its size from a parent has none while its template stands alone.
        var box = UiRect.AreaOf(label.Node);
        return box.Width > 0 && box.Height > 0 && label.Layout.Overflows;
    }
}
