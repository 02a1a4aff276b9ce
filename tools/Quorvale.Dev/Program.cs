/*
 * Builds the command line from its subcommands and runs the one that the arguments name, returning
 * its exit code.
 */
using System.CommandLine;
using System.Globalization;
using Quorvale.Desktop;
using Quorvale.Dev;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
var commands = new RootCommand("Development commands of Quor Vale.")
{
    CheckCommand.Create(),
    PlaythroughCommand.Create(),
    ShotsCommand.Create(),
    SoundsCommand.Create(),
    LookCommand.Create(),
    BenchCommand.Create(),
    SnagsCommand.Create(),
    WindowsCommand.Create(),
};

try
{
    // The library's own handler is switched off so that exceptions reach the catch below, which
    // prints just the message and returns 1.
    return commands.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (Exception exception) when (exception is ContentException or DriverException or DisplayException)
{
    Console.Error.WriteLine(exception.Message);
    return 1;
}
