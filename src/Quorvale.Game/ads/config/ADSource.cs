namespace VLMA.Ads;

/// <summary>A mediation service that the configuration can name. Its default ids are never asked for ads.</summary>
public sealed class ADSource
{
    public static readonly ADSource Max = new("max", "None", "0a41c7d95be2f368", "0b96e25fd1a4c873");

    private ADSource(string name, string defAppId, string defManualADID, string defPassiveADID)
    {
        Name = name;
        DefAppId = defAppId;
        DefManualADID = defManualADID;
        DefPassiveADID = defPassiveADID;
    }

    public string Name { get; }

    public string DefAppId { get; }

    public string DefManualADID { get; }

    public string DefPassiveADID { get; }

    public static ADSource? ConvertFrom(string? text) => text == Max.Name ? Max : null;
}
