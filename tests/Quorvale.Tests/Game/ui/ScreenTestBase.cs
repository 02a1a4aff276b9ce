using System.Text.Json;
using System.Text.RegularExpressions;
using Quorvale.Dev;
using Quorvale.StandIns;

namespace Quorvale.Tests;

/// <summary>The real start-up and screens over the small restaurants of <c>tests/fixtures/screens</c>.</summary>
public abstract partial class ScreenTestBase : IDisposable
{
    private static readonly ContentCatalog Content = TestGame.FixtureContent("screens");

    private GameDriver? driver;

    /// <summary>Launched on first use, with the tutorial behind it, unless the test has called Play.</summary>
    protected GameDriver Driver => driver ?? Play();

    protected GameCenter Hub => Running(() => GameCenter.Instance);

    protected PackageManager Wallet => Hub.PackageManager;

    protected RestaurantManager Restaurants => Hub.RestaurantManager;

    /// <summary>What is stored before the first launch.</summary>
    protected PreferenceStore Stored { get; } = PreferenceStore.InMemory();

    public void Dispose()
    {
        driver?.Dispose();
        GC.SuppressFinalize(this);
    }

    protected GameDriver Play(string finishedSteps = "upgrade", Action<EngineHost>? prepare = null)
    {
        var ids = JsonSerializer.Serialize(finishedSteps.Split(',', StringSplitOptions.RemoveEmptyEntries));
        Stored.SetString(TutorialManager.SAVE_KEY, $$"""{"finished_ids":{{ids}}}""");
        driver = new GameDriver(new DriverOptions(Content) { Store = Stored, Prepare = prepare });
        driver.UntilPlayable();
        return driver;
    }

    protected T Dialog<T>()
        where T : BaseDialog => Running(DialogManager.GetDialog<T>);

    /// <summary>Builds these for nothing, and waits until the camera is back.</summary>
    protected void Build(params string[] ids)
    {
        Array.ForEach(ids, Driver.Build);
        Driver.Wait(2);
    }

    protected void GiveCoins(int count) => Wallet.AddCoin(count, needSlowAction: false);

    protected void GiveVouchers(int count) => Wallet.AddADVoucher(count, needSlowAction: false);

    /// <summary>Three taps on one spot, as fast as the pointer can deliver them.</summary>
    protected void Hammer(Node button)
    {
        var spot = button.Require<UiRect>().ScreenCenter;
        Assert.True(button.IsActive);
        for (var i = 0; i < 3; i++)
        {
            Driver.Tap(spot);
        }
    }

    /// <summary>The rows that a list shows.</summary>
    protected Node[] Rows(string list) => [.. Driver.Widget($"{list}/Content").Children.Where(row => row.IsActive)];

    /// <summary>Which of the named parts of a widget show.</summary>
    protected static string Showing(Node widget, params string[] parts) =>
        string.Join(' ', parts.Where(part => widget.Find(part)!.IsActive));

    protected static string TextOf(Node widget, string part) => widget.Find(part)!.GetInChildren<Label>()!.Text;

    /// <summary>Each label, with its extras, under which this launch has reported an event to the back end.</summary>
    protected string[] Reported(string eventName)
    {
        for (var batch = 0; batch < 3; batch++)
        {
            ServerLogManager.Report(needSave: false);
            Driver.Step(3);
        }

        var start = $"backend: {eventName} ";
        return
        [
            .. Driver.Service<ServiceLog>().Recent
                .Where(entry => entry.StartsWith(start))
                .Select(entry => CommonExtra().Replace(entry[start.Length..], "").Replace(" {}", "")),
        ];
    }

    /// <summary>What the tracker adds to every event.</summary>
    [GeneratedRegex(""",?"restaurantLocalizationType":"\w+.""")]
    private static partial Regex CommonExtra();

    private T Running<T>(Func<T> read)
    {
        Driver.Engine.MakeCurrent();
        return read();
    }
}
