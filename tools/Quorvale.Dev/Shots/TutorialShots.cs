/*
 * Uses two games: one resumed at the tutorial step whose finger points at the interface, then a
 * fresh one without interruptions for the guide arrows. The first depends on a saved tutorial
 * record, the second on coins and finished building. If there is no tutorial or no such step, the
 * series ends before either.
 */
using System.Text.Json;

namespace Quorvale.Dev;

/// <summary>The tutorial's finger on its two buttons, and the arrows that guide the player after it.</summary>
public sealed class TutorialShots : IShotSeries
{
    public string Name => "tutorial";

    public void Take(Photographer camera)
    {
        var game = camera.Play();
        var steps = SOCenter.Instance.TutorialSOCenter.CurrentTutorialSoDict()?.Values.ToList() ?? [];
        var fingerStep = steps.FindIndex(step => step.PointerType == TutorialPointerType.UILocation);
        if (fingerStep < 0)
        {
            return;
        }

        // Marks only the steps before the finger step as finished: at index 4, steps 0 to 3 are
        // done and the game resumes at the fifth.
        ResumeAfter(game, steps[..fingerStep]);
        game.Build(ScoringDialog.GetConstructionID1());
        game.Wait(5);
        camera.Shoot("finger-on-hud");
        game.Tap("MainUI/Upgrade");
        camera.Shoot("finger-in-dialog");

        AfterTheTutorial(camera);
    }

    /// <summary>Once the player can pay for the next thing on the main line, and once the restaurant is done.</summary>
    private static void AfterTheTutorial(Photographer camera)
    {
        var game = camera.Play(Shortcuts.WithoutInterruptions);
        GameCenter.Instance.PackageManager.AddCoin(1000, needSlowAction: false);
        game.Until(IsGuiding<NormalMainLineConstructionGuideArrow>, seconds: 60);
        game.Settle();
        camera.Shoot("arrow-main-line");

        game.BuildEverything();
        game.Until(IsGuiding<ChangeRestaurantGuideArrow>);
        game.Settle();
        camera.Shoot("arrow-next-restaurant");
    }

    /// <summary>
    /// False when no arrow of that type exists, so it can be polled before one appears.
    /// </summary>
    private static bool IsGuiding<T>()
        where T : WorldArrow => Scenes.FindAll<T>().Exists(arrow => arrow is { IsActive: true, IsGuiding: true });

    private static void ResumeAfter(GameDriver game, List<TutorialSO> finished)
    {
        var record = new TutorialManager.SaveModel { FinishedIDs = [.. finished.Select(step => step.ID)] };
        // Written to the store before the relaunch, so that the new run starts from this record.
        game.Store.SetString(TutorialManager.SAVE_KEY, JsonSerializer.Serialize(record));
        game.Step();
        game.KillAndRelaunch();
        game.UntilPlayable();
    }
}
