namespace Quorvale.Engine;

/// <summary>
/// Marks what must never vanish from view, with everything below its node. Where something stands in front of it,
/// its shape shows through; panels that float over it fade.
/// </summary>
public sealed class NeverHidden : Component
{
}
