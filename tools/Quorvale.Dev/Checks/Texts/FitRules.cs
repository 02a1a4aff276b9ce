using System.Text;
using Quorvale.Desktop;

namespace Quorvale.Dev;

/// <summary>An installed font has each character of a table, and each label has room for what it is given.</summary>
internal static class FitRules
{
    internal static readonly CheckRule Glyphs = new("fonts-show-every-character");
    internal static readonly CheckRule Fit = new("texts-fit");

    public static IEnumerable<ContentError> Check(TextTable table, List<TextUse> uses, SystemFonts fonts) =>
        MissingGlyphs(table, fonts).Concat(Overflowing(table, uses));

    // One line for the table, since a font that is not installed would otherwise fill the report.
    private static IEnumerable<ContentError> MissingGlyphs(TextTable table, SystemFonts fonts)
    {
        var missing = (
            from entry in table.Texts
            from rune in entry.Value.EnumerateRunes()
            where !Rune.IsControl(rune) && !fonts.CanShow(table.Font, rune.Value)
            select (entry.Key, Rune: rune)).DistinctBy(each => each.Rune).ToList();
        if (missing is [var (key, first), .. var others])
        {
            var more = others.Count > 0 ? $", nor {others.Count} more characters of the table" : "";
            yield return Glyphs.Tag(table.At(key, $"no installed font has the '{first}' (U+{first.Value:X4}) of '{key}'{more}"));
        }
    }

    private static IEnumerable<ContentError> Overflowing(TextTable table, List<TextUse> uses) =>
        from use in uses
        let label = use.Label
        where label is not null && table.Texts.ContainsKey(use.Key)
        where Overflows(label, use.Before + table.Texts[use.Key] + use.After, table.Font)
        select Fit.Tag(table.At(use.Key, $"'{use.Key}' does not fit {label.Node} of {label.Node.Source}"));

    private static bool Overflows(Label label, string text, FontAsset font)
    {
        (label.Text, label.Font) = (text, font);
        label.Node.Get<SizeFitter>()?.Refresh();

        // A label that takes its size from a parent has none while its template stands alone.
        var box = UiRect.AreaOf(label.Node);
        return box.Width > 0 && box.Height > 0 && label.Layout.Overflows;
    }
}
