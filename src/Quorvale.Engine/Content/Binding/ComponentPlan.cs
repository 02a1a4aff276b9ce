namespace Quorvale.Engine;

/// <summary>One component of a <see cref="NodePlan"/>: its class, what was written for it, and how to set that.</summary>
internal sealed class ComponentPlan(Type type, ContentNode? written)
{
    public Type Type { get; } = type;

    public ContentNode? Written { get; } = written;

    public Action<object, Node[]>? Fill { get; set; }
}
