/*
 * Plays the given executable in a fresh Wine session, which throws as soon as a stage fails, so
 * the exit code of 0 is reached only after the saved coins have been checked.
 */
using System.CommandLine;

namespace Quorvale.Dev;

/// <summary><c>./dev windows</c>: the Windows build, played for a minute under Wine.</summary>
public static class WindowsCommand
{
    public static Command Create()
    {
        var program = new Argument<string>("EXE") { Description = "The Windows build's executable." };
        var wine = new Option<string>("--wine")
        {
            Description = "Wine's 64-bit loader.",
            DefaultValueFactory = _ => "/usr/lib/wine/wine64",
        };
        var command = new Command(
            "windows",
            "Start the Windows build under Wine on a screen of its own, walk to the starting coins, open and close the "
            + "settings, close the window, and check that the coins were saved in the Windows data folder.")
        {
            program, wine,
        };
        command.SetAction(options =>
        {
            // Disposal also runs when a stage throws: it stops the Wine server before deleting the
            // temporary prefix that server works in.
            using var session = new WineSession(options.GetRequiredValue(wine));
            session.Play(Path.GetFullPath(options.GetRequiredValue(program)));
            return 0;
        });
        return command;
    }
}
