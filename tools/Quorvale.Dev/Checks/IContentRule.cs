namespace Quorvale.Dev;

/// <summary>Something that the content must hold to. <c>./dev check</c> runs every class that implements this.</summary>
public interface IContentRule
{
    IEnumerable<ContentError> Check(ContentCatalog content);
}
