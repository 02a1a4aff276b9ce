/*
 * Checks that the desktop launcher refuses an option where a value belongs, and that it reads a
 * settings file which begins with a byte order mark.
 */
using System.Text;
using Quorvale.Desktop;

namespace Quorvale.Tests;

public sealed class CommandLineTests : IDisposable
{
    private readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("--data-dir", "--announce")]
    [InlineData("--settings", "--data-dir")]
    [InlineData("--base-url", "--help")]
    public void An_option_whose_value_is_another_option_is_refused(string option, string value)
    {
        var isRun = false;

        var exitCode = LaunchOptions.Parse([option, value], _ =>
        {
            // Reached only if parsing lets the game start, which the assert below rules out.
            isRun = true;
            return 0;
        });

        Assert.Equal((2, false), (exitCode, isRun));
    }

    [Fact]
    public void A_settings_file_saved_with_a_byte_order_mark_is_read_as_before()
    {
        var file = folder.File("settings.json");
        // WriteAllText puts the encoding's mark before the text, so the file's first bytes are not
        // JSON.
        File.WriteAllText(file, """{"base_url": "http://localhost:1"}""", new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        Assert.Equal("http://localhost:1", SettingsFile.Read(file).BaseUrl);
    }
}
