using System.Globalization;
using Quorvale.Desktop;
using Quorvale.StandIns;

namespace Quorvale.Dev;

/// <summary>
/// Says how much of the owner a shot lets the player see, counted on the drawn picture of the world, its panels and
/// the HUD, a dialog left out: once with the silhouette that shows him through what stands in front of him, and once
/// without, which is how much of him is not covered; and how much of his own look shows where he is covered.
/// </summary>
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

        if (SubjectShare.Measure(renderer, engine, width, height, LabelReport.IsHud) is not var (share, uncovered, look))
        {
            Console.WriteLine("  owner not in view");
            return;
        }

        var line = string.Create(
            CultureInfo.InvariantCulture,
            $"  owner in sight: {share * 100:0.#}% with his silhouette, {uncovered * 100:0.#}% uncovered, his own look {look * 100:0.#}% where covered");
        if (share >= AllButHidden)
        {
            Console.WriteLine(line);
        }
        else
        {
            Console.Error.WriteLine(share > 0 ? $"{line}, all but hidden" : $"{line}, hidden whole");
        }
    }

    /// <summary>The screens that stand in for the whole restaurant while it starts or is loaded, or an ad plays.</summary>
    private static string? CoveringScreen() =>
        Scenes.FindAll<SplashPresenter>().Exists(splash => splash.IsActive) ? "the start screen"
        : DialogManager.IsDialogLoaded<LoadingDialog>() && DialogManager.GetDialog<LoadingDialog>().IsShowing
            ? "the loading screen"
        : Scenes.FindAll<HouseAdFrame>().Exists(frame => frame.IsActive) ? "a full-screen ad"
        : null;
}
