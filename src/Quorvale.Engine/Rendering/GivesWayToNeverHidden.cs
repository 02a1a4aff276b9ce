namespace Quorvale.Engine;

/// <summary>
/// Marks a sign drawn in the world, with everything below its node, that must never stand over what is never hidden:
/// where the two meet on the screen, the sign is drawn behind it, wherever it stands.
/// </summary>
public sealed class GivesWayToNeverHidden : Component
{
}
