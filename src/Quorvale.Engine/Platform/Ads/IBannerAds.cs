namespace Quorvale.Engine;

/// <summary>Banner units, which lie at the bottom centre of the screen and are hidden until shown.</summary>
public interface IBannerAds
{
    event Action<AdInfo>? RevenuePaid;

    void Create(string unitId, Color background);

    void Show(string unitId);

    void Hide(string unitId);

    void Destroy(string unitId);
}
