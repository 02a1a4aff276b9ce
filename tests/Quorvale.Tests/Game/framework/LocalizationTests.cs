/*
 * Checks how the game picks a language, loads its table and turns keys into texts. The constructor
 * writes a small table for each language into a scratch folder, which is added to the game's own
 * content. Start opens a game with the given preferred languages and loads the table; Open leaves
 * the loading to the caller. Labels are built on real nodes, so that text, font and style are
 * checked as the component sets them.
 */
using Quorvale.StandIns;
using Lang = VLMA.Global.Localization.LocalizationManager.Lang;

namespace Quorvale.Tests;

public sealed class LocalizationTests : IDisposable
{
    private readonly ScratchFolder tables = new();

    public LocalizationTests()
    {
        foreach (var lang in Enum.GetValues<Lang>())
        {
            // The name entry holds the language's own enum name, so a label's text tells which
            // table was loaded. Only the doubled braces are filled in here; the slot marks stay in
            // the table as written.
            tables.Write(
                LocalizationManager.TablePath(lang),
                $$"""
                {"name": "{{lang}}", "slots": "_$$_ _$$_ _$$0$$_ _$$1$$_ _$$0$$_",
                 "day_singular": "_$$_ day", "hour_plural": "_$$_ hours", "minute_plural": "_$$_ minutes"}
                """);
        }
    }

    public void Dispose() => tables.Dispose();

    /// <summary>
    /// Tags are tried in order and without regard to case, so fr is passed over and ES-mx matches.
    /// Simplified Chinese gets the traditional table, and jp counts as Japanese. In "fr, ja" the
    /// blank before ja keeps it from matching, which leaves English.
    /// </summary>
    [Theory]
    [InlineData("pt-BR,en-US", Lang.PT, "Body")]
    [InlineData("fr,ES-mx", Lang.ES, "Body")]
    [InlineData("zh-Hans-CN", Lang.ZH_HANT, "Chinese")]
    [InlineData("jp", Lang.JA, "Japanese")]
    [InlineData("de,ko-KR", Lang.KO, "Korean")]
    [InlineData("fr, ja", Lang.EN, "Body")]
    [InlineData("", Lang.EN, "Body")]
    public void The_first_known_language_decides_texts_and_font(string preferred, Lang lang, string font)
    {
        using var game = Start(preferred);

        var label = LocalizedLabel(CanvasSpace.Screen, "name");

        Assert.Equal(lang, LocalizationManager.Instance.CurrentLang);
        Assert.Equal((lang.ToString(), font), (label.Text, label.Font.Name));
    }

    /// <summary>
    /// The font follows the language on both canvases, but the outline style turns from Body to
    /// Dense only on the screen one.
    /// </summary>
    [Theory]
    [InlineData(CanvasSpace.Screen, "Dense-outline")]
    [InlineData(CanvasSpace.Floating, "Body-outline")]
    public void A_label_without_a_key_keeps_its_text_and_only_on_the_screen_changes_style(
        CanvasSpace space, string style)
    {
        using var game = Start("ja");

        var label = LocalizedLabel(space, "");

        Assert.Equal(("authored", "Japanese", style), (label.Text, label.Font.Name, label.Style?.Name));
    }

    /// <summary>
    /// With one argument both plain slots become a and the numbered ones stay visible. With a and b
    /// the numbered slots read a b a, because index 0 occurs twice, and the plain ones stay.
    /// </summary>
    [Theory]
    [InlineData("slots", "a a _$$0$$_ _$$1$$_ _$$0$$_", "a")]
    [InlineData("slots", "_$$_ _$$_ a b a", "a", "b")]
    [InlineData("unknown", "Localized text not found.", "a")]
    public void One_argument_fills_the_plain_slots_and_several_the_numbered(
        string key, string text, params string[] args)
    {
        using var game = Start("en");

        Assert.Equal(text, I18N.TextWithArgs(key, args));
    }

    /// <summary>
    /// 47 hours hold one whole day and the remainder is dropped, hence the singular text. At
    /// exactly zero the minutes are still shown; 3.6 seconds past the end, the text of the fallback
    /// key takes over.
    /// </summary>
    [Theory]
    [InlineData(47, "1 day")]
    [InlineData(23.9, "23 hours")]
    [InlineData(0, "0 minutes")]
    [InlineData(-0.001, "EN")]
    public void Time_left_is_told_in_its_largest_whole_unit(double hours, string text)
    {
        using var game = Start("en");

        Assert.Equal(text, GameHelper.GetRemainTimeText(WallClock.UnixMilliseconds + (long)(hours * 3600000), "name"));
    }

    [Fact]
    public void A_broken_table_is_named_with_its_line()
    {
        // The value on the third line is a number where a text is expected, and the message has to
        // point there.
        tables.Write("Localization/en.json", "{\n\"a\": \"b\",\n\"c\": 3\n}");
        using var game = Open("en");

        var error = Assert.Throws<ContentException>(LocalizationManager.Instance.LoadLocalizedText);

        Assert.Contains("en.json:3", error.Message);
    }

    private static Label LocalizedLabel(CanvasSpace space, string key)
    {
        var node = new Node("label");
        // The node stays inactive until canvas, key and authored text are set, so that
        // LocalizedText finds them in place when it wakes.
        node.SetActive(false);
        node.Add<Canvas>().Space = space;
        node.Add<LocalizedText>().Key = key;
        var label = node.Add<Label>();
        (label.Text, label.Style) = ("authored", Assets.Load<TextStyle>("Body-outline"));
        node.SetActive(true);
        return label;
    }

    private TestGame Open(string languages) => new(TestGame.Options with
    {
        Content = new ContentCatalog([Desktop.GameContent.Folder, tables.Path], Desktop.GameContent.Assemblies),
        StartScene = null,
        Prepare = host => host.Services.Get<StandInDevice>().Languages = languages,
    });

    /// <summary>
    /// The caller owns the returned game and has to dispose it.
    /// </summary>
    private TestGame Start(string languages)
    {
        var game = Open(languages);
        LocalizationManager.Instance.LoadLocalizedText();
        return game;
    }
}
