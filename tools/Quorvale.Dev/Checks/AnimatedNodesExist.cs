namespace Quorvale.Dev;

/// <summary>
/// An animator skips the nodes that its model lacks, since outfits differ. A name that no animator at all finds is
/// a slip of the pen.
/// </summary>
public sealed class AnimatedNodesExist : IContentRule
{
    internal static readonly CheckRule Exist = new("animated-nodes-exist");

    public IEnumerable<ContentError> Check(ContentCatalog content)
    {
        using var driver = new GameDriver(new DriverOptions(content) { StartScene = null });
        var roots = content.All<Template>()
            .Concat(content.All<RestaurantData>().Select(restaurant => restaurant.PlayerModel))
            .Select(template => template.InstantiateAsleep())
            .Concat(content.All<Scene>().Select(scene => scene.InstantiateAsleep()));
        return
        [
            .. from root in roots
               from animator in root.AllInChildren<Animator>()
               from name in animator.Animations.NodeNames.Concat(animator.Animations.Props)
               where name != AnimationSet.OwnNode
               group animator.Node by name into users
               where users.All(node => node.Find(users.Key) is null)
               select Exist.At(users.First().Source, $"'{users.Key}' is animated, but no model has it"),
        ];
    }
}
