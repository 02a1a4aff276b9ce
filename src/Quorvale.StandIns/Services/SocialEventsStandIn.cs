namespace Quorvale.StandIns;

/// <summary>Writes social app events to the service log. It is ready a frame after it was asked to start.</summary>
public sealed class SocialEventsStandIn(ServiceLog log) : ISocialEvents
{
    private Action<bool>? gameShown;

    public bool IsInitialized { get; private set; }

    public void Initialize(Action onFinished, Action<bool> onGameShown)
    {
        gameShown = onGameShown;
        FinishStarting(onFinished).Forget();
    }

    public void ActivateApp() => log.Write("social", "activate");

    public void SetAdvertiserTracking(bool enabled) => log.Write("social", "advertiser tracking", enabled);

    public void LogEvent(string name, IReadOnlyDictionary<string, object>? parameters) =>
        log.Write("social", name, parameters);

    /// <summary>Acts as if a page of the service had covered or uncovered the game.</summary>
    public void ShowGame(bool shown) => gameShown?.Invoke(shown);

    private async Task FinishStarting(Action onFinished)
    {
        await Launch.Lifetime.NextFrame();
        IsInitialized = true;
        onFinished();
    }
}
