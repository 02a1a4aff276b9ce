namespace VLMA.Ads;

/// <summary>Whether the player asked for an ad, or it came at its interval.</summary>
public enum ADPlacement
{
    [System.ComponentModel.Description("manual")] Manual,
    [System.ComponentModel.Description("passive")] Passive,
}
