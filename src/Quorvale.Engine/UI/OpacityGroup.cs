namespace Quorvale.Engine;

/// <summary>Fades everything at and below its node. At alpha 0 none of it is drawn or meets the pointer.</summary>
[Shorthand(nameof(Alpha))]
public sealed class OpacityGroup : Component
{
    public float Alpha { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>False lets the pointer through the whole group, as for a toast.</summary>
    public bool BlocksPointer { get; set; } = true;
}
