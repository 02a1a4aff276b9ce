namespace Quorvale.Engine;

/// <summary>The event names that the analytics service gives a meaning of its own.</summary>
public static class AnalyticsEvents
{
    public const string TutorialBegin = "tutorial_begin";
    public const string TutorialComplete = "tutorial_complete";
    public const string UnlockAchievement = "unlock_achievement";
    public const string AdImpression = "ad_impression";
}
