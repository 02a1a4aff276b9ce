namespace Quorvale.Engine;

/// <summary>An asset that wants to know its key. Its <c>Key</c> needs a setter, which may be private.</summary>
public interface IKeyed
{
    string Key { get; }
}
