/*
 * Works through the steps in order, using TutorialRules to judge them and TutorialPointer to
 * locate their targets. Load has to come before JudgeCurrentTutorialStatusAtInit, which finds the
 * step to resume at and schedules the first judgement; until then judging does nothing. Each
 * judgement records finished or left-behind steps until it meets one to teach or runs out of
 * steps, and changes are announced through NotificationCenter. The arrows to the next restaurant
 * and the next construction are separate from this progress.
 */
using System.Text.Json.Serialization;

namespace Game.Manager;

/// <summary>Walks the tutorial's steps, and afterwards keeps the two lighter guides going.</summary>
public sealed class TutorialManager
{
    public const string SAVE_KEY = "QV.SH.TutorialManager";

    /// <summary>
    /// Also the value FindIndex returns for no match, which IndexOfLastFinishedStep makes use of.
    /// </summary>
    private const int NoStep = -1;

    private readonly TutorialPointer pointer = new();
    private readonly MainLineGuide mainLineGuide = new();

    private SaveModel saveModel = new();
    private bool isLoaded;
    private List<TutorialSO> steps = [];
    private int currentStepIndex = NoStep;
    private GuideArrow? guideArrow;
    private ChangeRestaurantGuideArrow? changeRestaurantGuideArrow;

    /// <summary>The step that has started and is not done yet; null between steps.</summary>
    public TutorialSO? CurrentTutorialSO { get; private set; }

    public bool IsTutorialFinished { get; private set; }

    /// <summary>The current step wants the finger on a button rather than the arrow in the world.</summary>
    public bool IsPointingAtScreen => CurrentTutorialSO is { PointerType: TutorialPointerType.UILocation };

    public void Load()
    {
        saveModel = SaveRecords.Load<SaveModel>(SAVE_KEY);
        isLoaded = true;
    }

    public void Save()
    {
        // Keeps the empty starting model from replacing stored progress when a save comes before
        // Load.
        if (isLoaded)
        {
            SaveRecords.Save(SAVE_KEY, saveModel);
        }
    }

    /// <summary>Decides whether the tutorial is over, and otherwise resumes it after the last finished step.</summary>
    public void JudgeCurrentTutorialStatusAtInit()
    {
        steps = [.. SOCenter.Instance.TutorialSOCenter.CurrentTutorialSoDict()?.Values ?? []];
        // Looks at the last step alone, so earlier steps missing from the record do not reopen the
        // tutorial. An empty step list counts as finished.
        IsTutorialFinished = steps.Count == 0 || saveModel.FinishedIDs.Contains(steps[^1].ID);
        if (IsTutorialFinished)
        {
            guideArrow?.Node.SetActive(false);
            return;
        }

        // With nothing finished the index is -1, so this starts at step 0.
        currentStepIndex = IndexOfLastFinishedStep() + 1;
        Tracker.SendFirebaseAnalyticsOnce(() => AnalyticsEvents.TutorialBegin);
        guideArrow ??= GameCenter.Instance.GenTutorialGuideArrow();
        guideArrow.Node.SetActive(true);
        Launch.Lifetime.After(1, JudgeCurrentTutorialStatus);
    }

    public void NeedJudgeTutorialStatusImmediately() => JudgeCurrentTutorialStatus();

    public void NeedImmediatelyJudgeCurrentTutorialStatus() => JudgeCurrentTutorialStatus();

    /// <summary>The point in the world that a step leads to, if it has one right now.</summary>
    public Vector3? JudgeSoPosition(TutorialSO step) => TutorialPointer.PositionOf(step);

    public bool JudgeTutorialSoHasFinished(TutorialSO step) => TutorialRules.HasFinished(step);

    public void NeedGuideToNextRestaurant()
    {
        // Without a trigger for the next restaurant nothing happens; otherwise one arrow is
        // created on first use and redirected on later calls.
        if (GameCenter.Instance.RestaurantManager.Entrance is { NextRestaurantTrigger: { } trigger })
        {
            changeRestaurantGuideArrow ??= GameCenter.Instance.GenChangeRestaurantGuideArrow();
            changeRestaurantGuideArrow.GuideTo(trigger.Position);
            changeRestaurantGuideArrow.Node.SetActive(true);
        }
    }

    public bool IsGuidingToNextRestaurant() => changeRestaurantGuideArrow is { IsGuiding: true };

    public void JudgeGuideToNextImportantConstructionIfNeeded() => mainLineGuide.Tick();

    public void ClearNormalMainLineGuide() => mainLineGuide.Clear();

    /// <summary>Observers may judge again from inside this, so the state is always settled first.</summary>
    private static void AnnounceChange() =>
        NotificationCenter.DefaultCenter.PostNotification(NotificationCenter.Name.TutorialStatusChanged);

    /// <summary>
    /// Goes by the order of finishing and skips IDs that no longer exist. With steps A, B, C and
    /// finished IDs A, X, B, the indexes are 0, -1, 1, so the result is 1 and C comes next.
    /// </summary>
    private int IndexOfLastFinishedStep() => saveModel.FinishedIDs
        .Select(id => steps.FindIndex(step => step.ID == id))
        .LastOrDefault(index => index != NoStep, NoStep);

    private void JudgeCurrentTutorialStatus()
    {
        // The index is read again on each turn because an observer may judge from inside an
        // announcement and move it on. EndTutorial sets it to NoStep, which ends the loop.
        while (currentStepIndex != NoStep)
        {
            if (steps.ElementAtOrDefault(currentStepIndex) is not { } step)
            {
                EndTutorial();
            }
            else if (JudgeTutorialSoHasFinished(step) || TutorialRules.IsLeftBehind(step))
            {
                Record(step);
            }
            else
            {
                Teach(step);
                return;
            }
        }
    }

    private void Teach(TutorialSO step)
    {
        // A step whose trigger does not hold yet stays pending until a later judgement. Once it
        // has started, a further announcement is made just when its target has moved.
        if (CurrentTutorialSO is null && TutorialRules.JudgeSoBeTriggered(step))
        {
            CurrentTutorialSO = step;
            TutorialPointer.JudgeSpecialTutorialWhileCreated(step);
            AnnounceChange();
        }
        else if (CurrentTutorialSO is not null && pointer.JudgeSpecialTutorialWhileNotFinished(step))
        {
            AnnounceChange();
        }
    }

    private void Record(TutorialSO step)
    {
        // Resuming can meet a step that is already recorded: after finishing B and then A, the
        // walk resumes behind A, at B. The check keeps its ID from being listed twice.
        if (!saveModel.FinishedIDs.Contains(step.ID))
        {
            saveModel.FinishedIDs.Add(step.ID);
        }

        CurrentTutorialSO = null;
        currentStepIndex++;
        AnnounceChange();
    }

    private void EndTutorial()
    {
        guideArrow?.Hide();
        Tracker.SendAFOnce("finish_tutorial");
        Tracker.SendFacebookOnce("fb_mobile_tutorial_completion");
        Tracker.SendFirebaseAnalyticsOnce(() => AnalyticsEvents.TutorialComplete);
        currentStepIndex = NoStep;
        IsTutorialFinished = true;
        AnnounceChange();
    }

    /// <summary>The saved progress.</summary>
    public sealed class SaveModel
    {
        /// <summary>In the order in which the steps were finished.</summary>
        [JsonPropertyName("finished_ids")]
        public List<string> FinishedIDs { get; set; } = [];
    }
}
