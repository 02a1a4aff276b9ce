/*
 * Spoils the Spanish text table in many places at once, adds a template with a label written in
 * words, and runs TextsAreSound over the real content with these files laid over it. Errors are
 * struck off the list as they are matched to their faults, so whatever remains is a complaint
 * about a sound text.
 */
using System.Text.Json;
using Quorvale.Dev;
using static VLMA.Global.Localization.LocalizationManager;

namespace Quorvale.Tests;

/// <summary>
/// ContentCheckTests also reads Rules from here, to prove that each rule of the check has a fault
/// planted for it; a new kind of fault belongs in that list.
/// </summary>
public sealed class TextCheckTests
{
    /// <summary>
    /// Far longer than a one-line label can show even when its text is shrunk.
    /// </summary>
    private const string TooLong = "Una frase tan larga que no cabe en un rótulo de una sola línea ni aun encogida";

    // A key, the text that spoils it (null takes it out), and the rule that must then report it.
    private static readonly (string Key, string? Text, string Rule)[] Faults =
    [
        ("settings_key", null, "texts-present"),
        ("splash_opening", null, "texts-present"),
        ("hire_chef", null, "texts-present"),
        (TextKeys.FeedbackSubject, null, "texts-present"),
        (TextKeys.HourPlural, null, "texts-present"),
        ("left_over", "Sobra", "texts-used"),
        (TextKeys.DayPlural, "_$$0$$_ días", "placeholders-as-in-english"),
        ("shop_key", "Tienda\U0010FFFD", "fonts-show-every-character"),
        ("quality_low_key", TooLong, "texts-fit"),
        ("build_cash_desk", TooLong, "texts-fit"),
        ("worker_chef", TooLong, "texts-fit"),
        ("upgrade_level", TooLong, "texts-fit"),
        ("locked_key", TooLong, "texts-fit"),
        ("restaurant_japan", TooLong, "texts-fit"),
    ];

    /// <summary>The rules that the faults here are planted for, beside a label written in words.</summary>
    internal static IEnumerable<string> Rules => Faults.Select(fault => fault.Rule).Append("labels-translatable");

    [Fact]
    public void Each_spoilt_text_is_reported_by_its_rule_and_no_sound_one()
    {
        using var overlay = new ScratchFolder();
        var spanish = ReadTable(TestGame.Content, Lang.ES);
        foreach (var (key, text, _) in Faults)
        {
            // The old text goes first, which is all a null fault needs and makes room for the
            // replacement otherwise.
            spanish.Remove(key);
            if (text is not null)
            {
                spanish.Add(key, text);
            }
        }

        overlay.Write(TablePath(Lang.ES), JsonSerializer.Serialize(spanish));
        overlay.Write("templates/sign.yaml", "sign: {use: label, text: Open}");
        var content = TestGame.ContentUnder(overlay.Path);

        var errors = new TextsAreSound().Check(content).ToList();

        // RemoveAll returns how many it took out, so the label must be reported exactly once. This
        // comes before the next step, which would drop the error along with those of other files.
        Assert.Equal(1, errors.RemoveAll(error =>
            CheckRule.Of(error) == "labels-translatable" && error.Location.File.EndsWith("sign.yaml", StringComparison.Ordinal)));
        errors.RemoveAll(error => error.Location.File != TablePath(Lang.ES));
        // Each fault needs at least one error with its rule and its key in quotes; the quotes keep
        // a key from matching inside a longer one. All its matching errors are removed together,
        // so several reports of one fault do no harm.
        Assert.All(Faults, fault => Assert.NotEqual(0, errors.RemoveAll(error =>
            error.Message.Contains($"'{fault.Key}'") && CheckRule.Of(error) == fault.Rule)));
        // An error still here names a key that was not spoilt, or blames a spoilt one under a
        // different rule.
        Assert.Empty(errors);
    }
}
