using System.Text.Json;
using Quorvale.Dev;
using static VLMA.Global.Localization.LocalizationManager;

namespace Quorvale.Tests;

public sealed class TextCheckTests
{
    private const string TooLong = "Una frase tan larga que no cabe en un rótulo de una sola línea ni aun encogida";

    // A key, the text that spoils it (null takes it out), and the complaint about it.
    private static readonly (string Key, string? Text, string Complaint)[] Faults =
    [
        ("settings_key", null, "is missing"),
        ("splash_opening", null, "is missing"),
        ("hire_chef", null, "is missing"),
        (TextKeys.FeedbackSubject, null, "is missing"),
        (TextKeys.HourPlural, null, "is missing"),
        ("left_over", "Sobra", "is unused"),
        (TextKeys.DayPlural, "_$$0$$_ días", "has the placeholders"),
        ("shop_key", "Tienda\U0010FFFD", "no installed font has"),
        ("quality_low_key", TooLong, "does not fit"),
        ("build_cash_desk", TooLong, "does not fit"),
        ("worker_chef", TooLong, "does not fit"),
        ("upgrade_level", TooLong, "does not fit"),
        ("locked_key", TooLong, "does not fit"),
        ("restaurant_japan", TooLong, "does not fit"),
    ];

    [Fact]
    public void Each_spoilt_text_is_reported_and_no_sound_one()
    {
        using var overlay = new ScratchFolder();
        var spanish = ReadTable(TestGame.Content, Lang.ES);
        foreach (var (key, text, _) in Faults)
        {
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

        Assert.Equal(1, errors.RemoveAll(error => error.Message.StartsWith("\"Open\" cannot be translated")));
        errors.RemoveAll(error => error.Location.File != TablePath(Lang.ES));
        Assert.All(Faults, fault => Assert.NotEqual(0, errors.RemoveAll(error =>
            error.Message.Contains($"'{fault.Key}'") && error.Message.Contains(fault.Complaint))));
        Assert.Empty(errors);
    }
}
