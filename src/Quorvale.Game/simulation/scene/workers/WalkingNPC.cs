/// <summary>A worker who walks about the restaurant, and decides what to do ten times a second.</summary>
public abstract class WalkingNPC : NPC
{
    protected const float TickSeconds = 0.1f;

    /// <summary>The walking speed that the walk animation was drawn for.</summary>
    protected const float AnimatedWalkSpeed = 5;

    private const float CrossFadeSeconds = 0.1f;

    private string currentAnim = Anim.Idle;
    private float updateTimer;

    public PathFollower Ai { get; init; } = null!;

    /// <summary>The walking speed of the worker's level.</summary>
    protected float MovementSpeed { get; set; }

    protected float CurrentWalkSpeed => IsSpeedUpEnable ? GameConstant.NPC.SPEED_UP_MOVEMENT_SPEED : MovementSpeed;

    /// <summary>
    /// Beside the post when the owner is seen on it: on the nearest open floor where neither is drawn over the other,
    /// from where he walks to his work.
    /// </summary>
    public override Vector3 AppearingSpot(Vector3 owner) => Player.AreApart(owner, Node.Position, asSeen: true)
        ? Node.Position
        : Launch.State<Pathfinder>().NearestFree(Node.Position, spot => Player.AreApart(owner, spot, asSeen: true));

    protected abstract void Tick();

    protected void PlayAnim(string state)
    {
        if (state != currentAnim)
        {
            currentAnim = state;
            Animator.CrossFade(state, CrossFadeSeconds);
        }
    }

    protected override void Update()
    {
        base.Update();
        updateTimer += Time.Delta;
        if (updateTimer >= TickSeconds)
        {
            updateTimer = 0;
            Tick();
        }
    }
}
