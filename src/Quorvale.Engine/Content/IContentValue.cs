namespace Quorvale.Engine;

/// <summary>A type that reads itself from content, instead of having its members filled.</summary>
public interface IContentValue<TSelf>
    where TSelf : IContentValue<TSelf>
{
    static abstract TSelf Read(ContentNode node, ContentCatalog catalog);
}
