namespace VLMA.Ads;

/// <summary>A mediation service, as far as its start goes.</summary>
public interface IAdPlatform
{
    bool IsInitialized { get; }

    void SetDebugMode(bool debug);
}
