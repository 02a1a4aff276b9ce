namespace Quorvale.Engine;

/// <summary>Makes a class a kind of asset. Assets are shared between launches and threads, so they never change.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class AssetAttribute(string folder) : Attribute
{
    /// <summary>The folder of the content that holds this kind.</summary>
    public string Folder { get; } = folder;
}
