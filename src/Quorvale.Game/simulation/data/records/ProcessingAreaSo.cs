namespace Game.Data;

/// <summary>A cooking station's recipe and levels.</summary>
public sealed class ProcessingAreaSo
{
    public string ID = "";
    public string foodCommodityID = null!;

    /// <summary>A dish takes one item of each.</summary>
    public string[] resourceCommodityIDs = null!;

    /// <summary>The station cooks without the player or a chef.</summary>
    public bool automaticProcessing;

    public ProcessingAreaLevelModel[] processingAreaLevelModels = null!;

    public ProcessingAreaLevelModel? GetLevelModel(int level) => processingAreaLevelModels.AtLevel(level);
}
