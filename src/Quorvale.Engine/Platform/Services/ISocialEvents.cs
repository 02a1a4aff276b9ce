namespace Quorvale.Engine;

/// <summary>The app-events service of a social network.</summary>
public interface ISocialEvents
{
    bool IsInitialized { get; }

    /// <summary>The second callback gets false when the service covers the game, and true when it leaves.</summary>
    void Initialize(Action onFinished, Action<bool> onGameShown);

    void ActivateApp();

    void SetAdvertiserTracking(bool enabled);

    void LogEvent(string name, IReadOnlyDictionary<string, object>? parameters);
}
