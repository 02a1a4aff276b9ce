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
    /// The owner who paid may stand where the worker is put. A walker appears beside him; one who keeps to his spot
    /// stays there, and should their feet meet, the owner is put on the nearest open floor clear of him, as he is when
    /// furniture appears on him.
    /// </summary>
    private void AppearClearOfOwner()
    {
        var owner = GameCenter.Instance.Player.Node;
        NPC.Node.Position = NPC.AppearingSpot(owner.Position);
        var worker = NPC.Node.Position;
        if (!Player.AreApart(owner.Position, worker, asSeen: false))
        {
            owner.Position = Launch.State<Pathfinder>()
                .NearestFree(owner.Position, spot => Player.AreApart(spot, worker, asSeen: false));
        }
    }
}
