/*
 * Runs the content rules over the game's content, prints each mistake to the error stream and a
 * summary to the output, and exits with 1 if there were any.
 */
using System.CommandLine;
using Quorvale.Desktop;

namespace Quorvale.Dev;

/// <summary><c>./dev check</c>.</summary>
public static class CheckCommand
{
    public static Command Create()
    {
        var command = new Command("check", "Load all content and report every mistake, with its file and line.");
        command.SetAction(_ =>
        {
            var errors = Run(GameContent.Open());
            errors.ForEach(Console.Error.WriteLine);
            Console.WriteLine(errors.Count == 0 ? "The content is sound." : $"Mistakes in the content: {errors.Count}");
            return errors.Count == 0 ? 0 : 1;
        });
        return command;
    }

    /// <summary>
    /// Rules are found by reflection: a concrete class in this assembly that implements
    /// IContentRule takes part, and needs a constructor without parameters. The sort key is false
    /// only for EveryAssetLoads, which puts it first.
    /// </summary>
    public static List<ContentError> Run(ContentCatalog content) =>
    [
        .. typeof(CheckCommand).Assembly.GetTypes()
            .Where(type => type is { IsClass: true, IsAbstract: false } && type.IsAssignableTo(typeof(IContentRule)))
            .OrderBy(type => type != typeof(EveryAssetLoads))
            .SelectMany(type => Run((IContentRule)Activator.CreateInstance(type)!, content))
            .Distinct(),
    ];

    private static List<ContentError> Run(IContentRule rule, ContentCatalog content)
    {
        // Collected per rule, so that a ContentException ends only the rule that threw it.
        var errors = new List<ContentError>();
        try
        {
            errors.AddRange(rule.Check(content));
        }
        catch (ContentException exception)
        {
            // A rule cannot go on past an asset that does not load.
            errors.AddRange(exception.Errors.Select(EveryAssetLoads.Loads.Tag));
        }

        return errors;
    }
}
