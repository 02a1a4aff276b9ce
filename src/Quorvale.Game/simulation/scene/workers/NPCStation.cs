/// <summary>The construction that hires a worker, who stays hidden in its working body until then.</summary>
public class NPCStation : Construction
{
    private const float IntroductionSeconds = 1;

    public NPC NPC { get; init; } = null!;

    protected override bool HasPreview => false;

    protected override void OnCreate()
    {
        base.OnCreate();
        Restaurant.NPCManager.Register(NPC);
    }

    protected override void OnLevelChanged() => NPC.IsUnlocked = IsUnlocked;

    protected override void OnUnlocked() => CameraHelper.ChangeFollowTargetThenReset(NPC.Node, IntroductionSeconds);
}
