/*
 * Builds the game's templates, scenes and ads in a headless engine, gathers each use of a text,
 * and runs KeyRules and FitRules on every language's table. The labels are built once and shared
 * by all languages, so each language overwrites the texts of the one before.
 */
using Quorvale.Desktop;
using Quorvale.StandIns;

namespace Quorvale.Dev;

/// <summary>Every language has the texts that the game asks for and no others, and can show each of them.</summary>
public sealed class TextsAreSound : IContentRule
{
    public IEnumerable<ContentError> Check(ContentCatalog content)
    {
        using var engine = new GameEngine(new EngineHost { Content = content });
        using var fonts = new SystemFonts();
        // Set before anything is instantiated or measured, so that layout uses the installed
        // fonts.
        engine.State<Typesetting>().Metrics = fonts;

        var tables = Enum.GetValues<LocalizationManager.Lang>().Select(lang => new TextTable(content, lang)).ToList();
        var english = tables.Single(table => table.Language == LocalizationManager.Lang.EN);
        var roots = MakeEverything(content);
        var labels = roots.SelectMany(root => root.AllInChildren<Label>()).ToList();
        var filled = new FilledLabels(content, roots.SelectMany(root => root.AllInChildren<Player>()));
        List<TextUse> uses = [.. CodeKeys.Uses(), .. AuthoredLabels.Uses(labels), .. filled.Uses()];

        // Must be collected before the loop, because FitRules replaces the authored texts that
        // this reads.
        List<ContentError> errors = [.. AuthoredLabels.Untranslatable(labels)];
        foreach (var table in tables)
        {
            // The spreads run the lazy checks now, while the engine and fonts are still alive.
            errors.AddRange([.. KeyRules.Check(table, english, uses), .. FitRules.Check(table, uses, fonts)]);
        }

        return errors;
    }

    private static List<Node> MakeEverything(ContentCatalog content)
    {
        // Banners are instantiated inside the frame's stage, whereas posters stand alone.
        var bannerStage = content.Load<Template>("BannerAdFrame").InstantiateAsleep().Find("Stage");
        return
        [
            .. content.All<Template>().Select(template => template.InstantiateAsleep()),
            .. content.All<Scene>().Select(scene => scene.InstantiateAsleep()),
            .. content.All<HouseAd>().Select(ad => ad.Poster.InstantiateAsleep()),
            .. content.All<HouseAd>().Select(ad => ad.Banner.InstantiateAsleep(bannerStage)),
        ];
    }
}
