using System.ComponentModel;
using System.Globalization;
using System.Text.Json;

namespace VLMA.Global.Localization;

/// <summary>Chooses the run's language from the device's preferences and holds its texts and fonts.</summary>
public sealed class LocalizationManager : SingletonMono<LocalizationManager>
{
    public const string MISSING_TEXT_STRING = "Localized text not found.";

    private const string PLACE_HOLDER_KEY = "_$$_";
    private const string PLACE_HOLDER_PREFIX_KEY = "_$$";
    private const string PLACE_HOLDER_SUFFIX_KEY = "$$_";

    private static readonly (string Prefix, Lang Lang)[] TagPrefixes =
    [
        ("ja", Lang.JA), ("jp", Lang.JA), ("ko", Lang.KO), ("en", Lang.EN), ("es", Lang.ES), ("pt", Lang.PT),
        ("zh", Lang.ZH_HANT),
    ];

    private readonly Dictionary<string, string> localizedText = [];
    private LocalizationAsset? currnetAsset;

    /// <summary>A language. Its description is the code that names its text table.</summary>
    public enum Lang
    {
        [Description("en")] EN,
        [Description("ja")] JA,
        [Description("ko")] KO,
        [Description("es")] ES,
        [Description("pt")] PT,
        [Description("zh-Hant")] ZH_HANT,
    }

    public Lang CurrentLang { get; private set; }

    /// <summary>The content path of a language's text table.</summary>
    public static string TablePath(Lang lang) => $"Localization/{lang.ToDescription()}.json";

    /// <summary>The key of a language's font set. The languages in Latin letters share one.</summary>
    public static string FontSetKey(Lang lang) => (lang is Lang.ES or Lang.PT ? Lang.EN : lang).ToString();

    /// <summary>A language's texts by key. A table that is missing or broken is a mistake in the content.</summary>
    public static Dictionary<string, string> ReadTable(ContentCatalog content, Lang lang)
    {
        var path = TablePath(lang);
        var json = content.ReadText(path)
            ?? throw new ContentException(new SourceLocation(path, 1), "This text table is missing.");
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(json) ?? [];
        }
        catch (JsonException e)
        {
            var line = (int)(e.LineNumber ?? 0) + 1;
            throw new ContentException(new SourceLocation(path, line), "A text table is one JSON object of strings.");
        }
    }

    public void LoadLocalizedText()
    {
        UseAmericanFormats();
        CurrentLang = ChooseLanguage(BaseUtilities.GetSystemPreferedLanguages());
        foreach (var (key, text) in ReadTable(Assets.Catalog, CurrentLang))
        {
            localizedText[key] = text;
        }

        currnetAsset = Assets.Load<LocalizationAsset>(FontSetKey(CurrentLang));
    }

    public string GetLocalizedValue(string key, string resultIfMiss = MISSING_TEXT_STRING) =>
        localizedText.GetValueOrDefault(key, resultIfMiss);

    /// <summary>A single argument replaces "_$$_"; several replace "_$$0$$_", "_$$1$$_" and so on.</summary>
    public string GetLocalizedValueWithArgs(string key, params string[]? args)
    {
        var text = GetLocalizedValue(key);
        if (args is [var only])
        {
            return text.Replace(PLACE_HOLDER_KEY, only);
        }

        for (var i = 0; i < args?.Length; i++)
        {
            text = text.Replace($"{PLACE_HOLDER_PREFIX_KEY}{i}{PLACE_HOLDER_SUFFIX_KEY}", args[i]);
        }

        return text;
    }

    /// <summary>The language's font, or null before the language is loaded.</summary>
    public FontAsset? JudgeFontAsset() => currnetAsset?.FontAsset;

    /// <summary>The language's text style for a variant such as an outline, or null when it has none.</summary>
    public TextStyle? GetFontMaterial(string newMatName) =>
        currnetAsset?.FontMaterialDict.GetValueOrDefault(newMatName);

    // Numbers and dates look the same in every language, and parse the same on every device.
    private static void UseAmericanFormats()
    {
        var american = CultureInfo.GetCultureInfo("en-US");
        var culture = (CultureInfo)CultureInfo.CurrentCulture.Clone();
        culture.NumberFormat = american.NumberFormat;
        culture.DateTimeFormat = american.DateTimeFormat;
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = culture;
    }

    private static Lang ChooseLanguage(string preferred)
    {
        foreach (var tag in preferred.Split(','))
        {
            foreach (var (prefix, lang) in TagPrefixes)
            {
                if (tag.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
                {
                    return lang;
                }
            }
        }

        return Lang.EN;
    }
}
