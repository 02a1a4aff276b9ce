/*
 * Checks two pure translations, so nothing is launched: locale variables into a comma-separated
 * list of language tags, and an address into the command that would open it.
 */
using Quorvale.StandIns;

namespace Quorvale.Tests;

public class DesktopDeviceTests
{
    [Theory]
    [InlineData(null, null, "ja_JP.UTF-8", "ja-JP")]
    [InlineData("pt_BR:pt:en", null, "en_US.UTF-8", "pt-BR,pt,en,en-US")]
    [InlineData("", "es_ES@euro", "ko_KR", "es-ES")]
    [InlineData("zh_TW", null, "C.UTF-8", "zh-TW")]
    [InlineData(null, null, "POSIX", "")]
    public void The_locale_becomes_a_list_of_language_tags(string? language, string? all, string lang, string tags)
    {
        // LANGUAGE's entries come first and the locale follows: "pt_BR:pt:en" with en_US ends in
        // en-US. An LC_ALL value hides LANG.
        var variables = new Dictionary<string, string?> { ["LANGUAGE"] = language, ["LC_ALL"] = all, ["LANG"] = lang };

        Assert.Equal(tags, SystemLanguages.FromEnvironment(variables.GetValueOrDefault));
    }

    [Theory]
    [InlineData("https://example.test/a?b=1&c=$(id);d", true)]
    [InlineData("mailto:a@example.test?subject=a%26b&body=c%0Ad%23", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("--help", false)]
    public void Only_web_and_mail_addresses_reach_the_opener_and_as_one_argument(string url, bool opens)
    {
        var command = SystemUrlOpener.CommandFor(url);

        // For a refused address both sides are null, which holds only if there is no command.
        Assert.Equal(opens ? url : null, command?.ArgumentList[^1]);
        Assert.NotEqual(true, command?.UseShellExecute);
    }
}
