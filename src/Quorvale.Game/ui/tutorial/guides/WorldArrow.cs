/// <summary>A marker that stands on a target, and a pointer at the player's feet that turns toward it.</summary>
public abstract class WorldArrow : Component
{
    /// <summary>The marker on the target.</summary>
    [Authored] public readonly Node arrow_0 = null!;

    /// <summary>The pointer at the player's feet.</summary>
    [Authored] public readonly Node arrow_1 = null!;

    /// <summary>The squared distance to the target below which the pointer hides.</summary>
    [Authored] private readonly float needHideDistanceSqrt;

    public bool IsGuiding { get; private set; }

    public Vector3 Target { get; private set; }

    /// <summary>The arrows of this launch, shown or not. They are made once and kept across scenes.</summary>
    public static IReadOnlyList<WorldArrow> All => Launch.State<Made>().arrows;

    public virtual void Hide()
    {
        IsGuiding = false;
        arrow_0.SetActive(false);
        arrow_1.SetActive(false);
    }

    protected void PointAt(Vector3 target)
    {
        IsGuiding = true;
        Target = target;
        arrow_0.SetActive(true);
        DealGuidePosition();
    }

    protected void DealGuidePosition()
    {
        Node.Position = GameCenter.Instance.Player.Node.Position;
        var isFar = Vector3.DistanceSquared(Node.Position, Target) >= needHideDistanceSqrt;
        arrow_1.SetActive(isFar);
        if (isFar)
        {
            arrow_1.LookAt(Target);
        }

        arrow_0.Position = Target;
    }

    protected override void OnCreate() => Launch.State<Made>().arrows.Add(this);

    protected override void OnDestroy() => Launch.State<Made>().arrows.Remove(this);

    private sealed class Made
    {
        public readonly List<WorldArrow> arrows = [];
    }
}
