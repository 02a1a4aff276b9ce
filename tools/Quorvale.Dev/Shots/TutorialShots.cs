using System.Text.Json;

namespace Quorvale.Dev;

/// <summary>The tutorial's finger on its two buttons.</summary>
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

        ResumeAfter(game, steps[..fingerStep]);
        game.Build(ScoringDialog.GetConstructionID1());
        game.Wait(5);
        camera.Shoot("finger-on-hud");
        game.Tap("MainUI/Upgrade");
        camera.Shoot("finger-in-dialog");
    }

    private static void ResumeAfter(GameDriver game, List<TutorialSO> finished)
    {
        var record = new TutorialManager.SaveModel { FinishedIDs = [.. finished.Select(step => step.ID)] };
        game.Store.SetString(TutorialManager.SAVE_KEY, JsonSerializer.Serialize(record));
        game.Step();
        game.KillAndRelaunch();
        game.UntilPlayable();
    }
}
