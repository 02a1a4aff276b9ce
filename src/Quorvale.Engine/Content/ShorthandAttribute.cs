namespace Quorvale.Engine;

/// <summary>Lets content write one member's value in place of the whole map.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class ShorthandAttribute(string member) : Attribute
{
    public string Member { get; } = member;
}
