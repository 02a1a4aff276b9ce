/*
 * Loads each asset of each kind in parallel and reports the errors a failed load throws, after
 * those of the kind's files.
 */
namespace Quorvale.Dev;

/// <summary>Every file parses, and every asset loads with no unknown field and no dangling reference.</summary>
public sealed class EveryAssetLoads : IContentRule
{
    internal static readonly CheckRule Loads = new("assets-load");

    /// <summary>
    /// AsOrdered keeps the errors in the order of the keys although the loads run side by side.
    /// </summary>
    public IEnumerable<ContentError> Check(ContentCatalog content) =>
        content.Kinds.SelectMany(kind =>
                content.FileErrors(kind).Concat(content.Keys(kind).AsParallel().AsOrdered().SelectMany(key => Load(content, kind, key))))
            .Select(Loads.Tag);

    private static IEnumerable<ContentError> Load(ContentCatalog content, Type kind, string key)
    {
        try
        {
            // An asset that needs arguments is passed over and reports nothing here.
            if (!content.NeedsArguments(kind, key))
            {
                content.Load(kind, key, content.Locate(kind, key));
            }

            return [];
        }
        catch (ContentException exception)
        {
            return exception.Errors;
        }
    }
}
