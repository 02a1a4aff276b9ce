namespace Game.Data;

/// <summary>The templates that code makes objects from.</summary>
public sealed class PrefabSoCenter
{
    public Template Containers { get; init; } = null!;

    public Template PlayerPrefab { get; init; } = null!;

    /// <summary>A restaurant's starting coin pile.</summary>
    public Template PliePrefab { get; init; } = null!;

    public Template GuideArrow { get; init; } = null!;

    public Template ChangeRestaurantGuideArrow { get; init; } = null!;

    public Template NormalMainLineConstructionGuideArrow { get; init; } = null!;

    public Template FingerGuide { get; init; } = null!;

    /// <summary>
    /// The template of a goods item or a guest, whose key is its id; null when there is none of that kind.
    /// </summary>
    public Template? GetPrefab<T>(string id)
        where T : Component, IPoolable =>
        Assets.TryLoad<Template>(id) is { } template && template.Has<T>() ? template : null;
}
