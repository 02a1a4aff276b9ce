namespace Game.Data;

/// <summary>The root of the game data. What belongs to one restaurant is in its <see cref="RestaurantData"/>.</summary>
[Asset("data")]
public sealed class SOCenter
{
    /// <summary>Stands in for the coloured materials of a locked construction while it is previewed.</summary>
    public Material previewMaterial0 = null!;

    /// <summary>Stands in for its other materials.</summary>
    public Material previewMaterial1 = null!;

    public static SOCenter Instance => Assets.Load<SOCenter>(nameof(SOCenter));

    public PrefabSoCenter PrefabSoCenter { get; init; } = null!;

    public TutorialSOCenter TutorialSOCenter { get; } = new();

    /// <summary>The restaurant ids of each localization, in the order they are played.</summary>
    public Dictionary<RestaurantManager.RestaurantLocalizationType, string[]> LocalizedRestaurantDict { get; init; } =
        null!;

    public ConstructionSOCenter ConstructionSOCenter { get; } = new();

    public NPCSOCenter NPCSOCenter { get; } = new();

    public RestaurantTable<RestaurantSO> RestaurantSODict { get; } = new(data => data.Record);

    /// <summary>The constructions that the main-line guide arrow leads to, in order.</summary>
    public RestaurantTable<List<string>> NeedGuideConstructionIDDict { get; } = new(data => data.Guide);

    /// <summary>The template of the avatar's outfit.</summary>
    public RestaurantTable<Template> PlayerModelDict { get; } = new(data => data.PlayerModel);
}
