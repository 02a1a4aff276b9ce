/// <summary>The arrow of the current tutorial step. Its update is what moves the tutorial along.</summary>
public sealed class GuideArrow : WorldArrow
{
    private static TutorialManager Tutorial => GameCenter.Instance.TutorialManager;

    public void GuideTo(Vector3 pos)
    {
        PointAt(pos);
        Tutorial.NeedJudgeTutorialStatusImmediately();
    }

    protected override void OnEnable()
    {
        NotificationCenter.DefaultCenter.AddObserver(this, NotificationCenter.Name.TutorialStatusChanged, FollowStep);
        FollowStep();
    }

    protected override void OnDisable() =>
        NotificationCenter.DefaultCenter.RemoveObserver(this, NotificationCenter.Name.TutorialStatusChanged);

    protected override void Update()
    {
        Tutorial.NeedJudgeTutorialStatusImmediately();
        if (IsGuiding)
        {
            DealGuidePosition();
        }
        else if (Tutorial.CurrentTutorialSO is not null)
        {
            // After a relaunch a step can start before the restaurant it points into has loaded.
            FollowStep();
        }
    }

    private void FollowStep()
    {
        if (Tutorial.IsTutorialFinished)
        {
            Hide();
            Node.SetActive(false);
        }
        else if (Tutorial.CurrentTutorialSO is not { } step)
        {
            Hide();
        }
        else if (Tutorial.JudgeSoPosition(step) is { } target)
        {
            GuideTo(target);
        }
    }
}
