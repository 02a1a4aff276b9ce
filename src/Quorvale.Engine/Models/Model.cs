/*
 * Turns a written tree of parts into a tree of joints, after letting parts with equal settings
 * share one copy.
 */
namespace Quorvale.Engine;

/// <summary>A tree of coloured shapes.</summary>
[Asset("models")]
public sealed class Model : IContentValue<Model>
{
    private Model(ModelJoint root) => Root = root;

    public ModelJoint Root { get; }

    public static Model Read(ContentNode node, ContentCatalog catalog)
    {
        var root = catalog.Read<ModelPart>(node);
        root.ShareSettings();
        return new(ModelJoint.From(root));
    }
}
