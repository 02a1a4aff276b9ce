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

    protected override void OnUnlocked()
    {
        AppearClearOfOwner();
        CameraHelper.ChangeFollowTargetThenReset(NPC.Node, IntroductionSeconds);
    }

    /// <summary>
    /// The owner who paid may stand where a walker is put, who then appears beside him. One who keeps to his spot
    /// stays on it: the content keeps his spot clear of every place on his pad that takes the owner.
    /// </summary>
    private void AppearClearOfOwner() =>
        NPC.Node.Position = NPC.AppearingSpot(GameCenter.Instance.Player.Node.Position);
}
