using Quorvale.StandIns;

namespace Quorvale.Tests;

/// <summary>A launch with the services that ads need and no HUD, so that only the test asks for ads.</summary>
public abstract class AdTestBase : IDisposable
{
    private static readonly Vector2 CloseButton = new(656, 1486);

    protected TestGame Driver { get; } = TestGame.Empty();

    /// <summary>What the close handlers have been told.</summary>
    protected List<bool> Closes { get; } = [];

    protected HouseAdNetwork Ads => Driver.Service<HouseAdNetwork>();

    protected EmbeddedBackend Backend => (EmbeddedBackend)Driver.Service<IHttpTransport>();

    public void Dispose()
    {
        Driver.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void StartAds()
    {
        LocalizationManager.Instance.LoadLocalizedText();
        ABManager.Init();
        SettingManager.Init();
        Tracker.SetupLogger();
        AppConfigManager.Instance.DidFinishLaunch();
        ADConfigManager.Instance.DidFinishLaunch();
        ADManager.Instance.Initialize(initBanner: true);
        ADHelper.Init();
        Driver.Step(10);
    }

    protected void AskForReward() => ADHelper.TryShow(ADHelper.ManualADPlacementType.UseAtm, Closes.Add);

    protected void AskForInterstitial() =>
        ADHelper.TryShow(ADHelper.PassiveADPlacementType.FixedTimeInterval, Closes.Add);

    protected void TapCloseAfter(float seconds)
    {
        Driver.Wait(seconds);
        Driver.Tap(CloseButton);
        Driver.Step(2);
    }

    /// <summary>What one service was given, of the entries that begin like this.</summary>
    protected string[] Logged(string service, string start) =>
    [
        .. Driver.Service<ServiceLog>().Recent
            .Where(entry => entry.StartsWith($"{service}: {start}"))
            .Select(entry => entry[(service.Length + 2)..]),
    ];

    /// <summary>The server log's events that begin like this, each as its name and its label.</summary>
    protected string[] ServerEvents(string start)
    {
        Driver.Step(5);
        ServerLogManager.Report(needSave: false);
        Driver.Step(5);
        return [.. Logged("backend", start).Select(entry => entry.Split(" {")[0])];
    }
}
