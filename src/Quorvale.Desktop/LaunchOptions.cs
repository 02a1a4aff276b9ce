using System.CommandLine;
using System.CommandLine.Parsing;

namespace Quorvale.Desktop;

/// <summary>What the command line asks of a run.</summary>
public sealed record LaunchOptions(string DataFolder, BuildSettings Settings)
{
    public const string AnnounceOption = "--announce";

    /// <summary>Print a line when the first playable frame has been shown, for whoever is timing the start.</summary>
    public bool Announces { get; private init; }

    private static string UsualDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Quor Vale");

    /// <summary>Calls <paramref name="run"/> with a way to get the options, unless they are wrong or ask for help.</summary>
    public static int Parse(string[] arguments, Func<Func<LaunchOptions>, int> run)
    {
        Option<string> dataDir = new("--data-dir") { Description = "Where saves and logs live.", HelpName = "DIR" };
        Option<string> baseUrl = new("--base-url") { Description = "The back-end server to use.", HelpName = "URL" };
        Option<string> settings = new("--settings") { Description = "A JSON file of settings.", HelpName = "FILE" };
        Option<bool> announce = new(AnnounceOption) { Hidden = true };
        var command = new RootCommand("Quor Vale, a restaurant game.") { dataDir, baseUrl, settings, announce };
        foreach (var option in new[] { dataDir, baseUrl, settings })
        {
            option.Validators.Add(result => RefuseAnOptionAsValue(command, result));
        }

        command.SetAction(parsed => run(() =>
        {
            var options = From(parsed.GetValue(dataDir), parsed.GetValue(baseUrl), parsed.GetValue(settings));
            return options with { Announces = parsed.GetValue(announce) };
        }));

        var result = command.Parse(arguments);
        if (result.Errors is [var first, ..])
        {
            Console.Error.WriteLine($"{first.Message} Try --help.");
            return 2;
        }

        return result.Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
    }

    /// <summary>
    /// The parser takes whatever follows an option as its value, so "--data-dir --announce" would make a folder
    /// named after the other option.
    /// </summary>
    private static void RefuseAnOptionAsValue(RootCommand command, OptionResult result)
    {
        var names = command.Options.SelectMany(option => option.Aliases.Append(option.Name)).ToHashSet();
        if (result.Tokens.FirstOrDefault(token => names.Contains(token.Value)) is { } token)
        {
            result.AddError($"{result.Option.Name} needs a value, and {token.Value} is an option of its own.");
        }
    }

    private static LaunchOptions From(string? dataFolder, string? baseUrl, string? settingsFile)
    {
        var settings = settingsFile is null ? new BuildSettings() : SettingsFile.Read(settingsFile);
        settings = settings with { BaseUrl = baseUrl ?? settings.BaseUrl };
        if (settings.BaseUrl != "" && !IsWebAddress(settings.BaseUrl))
        {
            throw new LaunchException($"The base URL '{settings.BaseUrl}' is not an http or https address.");
        }

        return dataFolder == ""
            ? throw new LaunchException("The data folder has no name.")
            : new LaunchOptions(Path.GetFullPath(dataFolder ?? UsualDataFolder), settings);
    }

    private static bool IsWebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https";
}
