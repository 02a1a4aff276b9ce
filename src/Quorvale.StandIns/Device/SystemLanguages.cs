using System.Globalization;

namespace Quorvale.StandIns;

/// <summary>The desktop's languages, written as a phone writes them: "pt-BR,en-US".</summary>
public static class SystemLanguages
{
    public static string Read() =>
        FromEnvironment(Environment.GetEnvironmentVariable) is { Length: > 0 } tags
            ? tags
            : CultureInfo.CurrentUICulture.Name;

    /// <summary>The list in LANGUAGE, followed by the locale of messages. Empty when they name no language.</summary>
    public static string FromEnvironment(Func<string, string?> variable)
    {
        string?[] locales = [variable("LC_ALL"), variable("LC_MESSAGES"), variable("LANG")];
        var names = $"{variable("LANGUAGE")}:{Array.Find(locales, name => !string.IsNullOrEmpty(name))}".Split(':');
        return string.Join(',', names.Select(ToTag).Where(tag => tag is not ("" or "C" or "POSIX")).Distinct());
    }

    // A locale's name is language_COUNTRY.encoding@variant.
    private static string ToTag(string locale) => locale.Split('.', '@')[0].Trim().Replace('_', '-');
}
