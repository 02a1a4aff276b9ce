namespace Quorvale.Engine;

/// <summary>The units of one kind of full-screen ad. Every event names the unit that it is about.</summary>
public interface IFullScreenAds
{
    event Action<AdInfo>? Loaded;

    event Action<string, AdErrorCode>? LoadFailed;

    event Action<AdInfo>? Displayed;

    event Action<AdInfo, AdErrorCode>? DisplayFailed;

    event Action<AdInfo>? Clicked;

    event Action<AdInfo>? RevenuePaid;

    /// <summary>A rewarded ad was watched to its end. It comes before <see cref="Hidden"/>.</summary>
    event Action<AdInfo>? RewardReceived;

    event Action<AdInfo>? Hidden;

    void Load(string unitId);

    bool IsReady(string unitId);

    void Show(string unitId);
}
