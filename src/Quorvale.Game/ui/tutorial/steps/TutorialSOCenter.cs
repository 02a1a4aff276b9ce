namespace Game.Data.Tutorial;

/// <summary>The tutorial tables. A restaurant list without one has no tutorial.</summary>
public sealed class TutorialSOCenter
{
    public IReadOnlyDictionary<string, TutorialSO>? TutorialJPSoDict => Assets.TryLoad<TutorialTable>("Japan")?.Steps;

    public IReadOnlyDictionary<string, TutorialSO>? TutorialUSSoDict => Assets.TryLoad<TutorialTable>("America")?.Steps;

    /// <summary>Whether the player follows the list that starts in Japan.</summary>
    internal static bool IsJapan =>
        GameCenter.Instance.RestaurantManager.CurrentRestaurantLocalizationType
        == RestaurantManager.RestaurantLocalizationType.Japan;

    public IReadOnlyDictionary<string, TutorialSO>? CurrentTutorialSoDict() =>
        IsJapan ? TutorialJPSoDict : TutorialUSSoDict;
}
