namespace Quorvale.Engine;

/// <summary>Lets content set a member that code cannot set from outside.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute;
