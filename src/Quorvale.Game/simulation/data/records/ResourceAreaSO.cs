namespace Game.Data;

/// <summary>What a source yields, level by level.</summary>
public sealed class ResourceAreaSO
{
    public string id = "";
    public string commodityID = null!;
    public ResourceAreaLevelModel[] resourceAreaLevelModels = null!;

    public ResourceAreaLevelModel? GetLevelModel(int level) => resourceAreaLevelModels.AtLevel(level);
}
