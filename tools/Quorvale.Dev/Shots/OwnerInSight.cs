using System.Globalization;
using Quorvale.Desktop;

namespace Quorvale.Dev;

/// <summary>Says how much of the owner a shot lets the player see, counted on the drawn picture.</summary>
internal static class OwnerInSight
{
    // A few pixels at his edges are no owner that a player can find.
    private const float AllButHidden = 0.05f;

    public static void Report(FrameRenderer renderer, GameEngine engine, int width, int height)
    {
        if (CoveringScreen() is { } screen)
        {
            Console.WriteLine($"  owner behind {screen}, where no restaurant is shown");
            return;
        }

        if (SubjectShare.Measure(renderer, engine, width, height) is not { } share)
        {
            Console.WriteLine("  owner not in view");
            return;
        }

        var line = string.Create(CultureInfo.InvariantCulture, $"  owner in sight: {share * 100:0.#}%");
        if (share >= AllButHidden)
        {
            Console.WriteLine(line);
        }
        else
        {
            Console.Error.WriteLine(share > 0 ? $"{line}, all but hidden" : $"{line}, hidden whole");
        }
    }

    /// <summary>The screens that stand in for the whole restaurant while it starts or is loaded.</summary>
    private static string? CoveringScreen() =>
        Scenes.FindAll<SplashPresenter>().Exists(splash => splash.IsActive) ? "the start screen"
        : DialogManager.IsDialogLoaded<LoadingDialog>() && DialogManager.GetDialog<LoadingDialog>().IsShowing
            ? "the loading screen"
            : null;
}
