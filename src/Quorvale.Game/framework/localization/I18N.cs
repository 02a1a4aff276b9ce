namespace VLMA.Global.Localization;

/// <summary>Looks up texts in the player's language.</summary>
public static class I18N
{
    public static string Text(string key) => LocalizationManager.Instance.GetLocalizedValue(key);

    public static string Text(string key, string resultIfMissing) =>
        LocalizationManager.Instance.GetLocalizedValue(key, resultIfMissing);

    /// <summary>The text, or null when there is none.</summary>
    public static string? OptionalText(string key) =>
        Text(key) is var text and not LocalizationManager.MISSING_TEXT_STRING ? text : null;

    /// <inheritdoc cref="LocalizationManager.GetLocalizedValueWithArgs"/>
    public static string TextWithArgs(string key, params string[]? args) =>
        LocalizationManager.Instance.GetLocalizedValueWithArgs(key, args);
}
