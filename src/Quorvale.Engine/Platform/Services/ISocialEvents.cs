namespace Quorvale.Engine;

/// <summary>The app-events service of a social network.</summary>
public interface ISocialEvents
{
    bool IsInitialized { get; }

    /// <summary>The second callback is told whether the game is shown, each time the service covers or uncovers it.</summary>
    void Initialize(Action onFinished, Action<bool> onGameShown);

    void ActivateApp();

    void SetAdvertiserTracking(bool enabled);

    void LogEvent(string name, IReadOnlyDictionary<string, object>? parameters);
}
