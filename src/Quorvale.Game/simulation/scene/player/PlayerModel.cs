/// <summary>The avatar's outfit for one restaurant.</summary>
public sealed class PlayerModel : Component
{
    /// <summary>Where the carried stack starts.</summary>
    public Node CarryPoint { get; init; } = null!;

    public Animator Animator { get; init; } = null!;
}
