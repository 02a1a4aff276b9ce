namespace Game.Data.Tutorial;

/// <summary>The tutorial tables. A restaurant list without one has no tutorial.</summary>
public sealed class TutorialSOCenter
{
    public IReadOnlyDictionary<string, TutorialSO>? TutorialJPSoDict => Assets.TryLoad<TutorialTable>("Japan")?.Steps;

    public IReadOnlyDictionary<string, TutorialSO>? TutorialUSSoDict => Assets.TryLoad<TutorialTable>("America")?.Steps;

    public IReadOnlyDictionary<string, TutorialSO>? CurrentTutorialSoDict() =>
        GameCenter.Instance.RestaurantManager.StartsInJapan ? TutorialJPSoDict : TutorialUSSoDict;
}
