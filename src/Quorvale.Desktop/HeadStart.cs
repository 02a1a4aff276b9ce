using System.Text.Json;
using System.Text.Json.Serialization;
using Game.Common;
using Game.Data;
using Game.Manager;
using Microsoft.Data.Sqlite;
using Quorvale.StandIns;
using SkiaSharp;

namespace Quorvale.Desktop;

/// <summary>
/// Does on other threads, while the window opens and the title shows, the slow work that the first frames and
/// dialogs would wait for. Nothing depends on it: whatever is not ready in time is loaded when it is needed.
/// </summary>
public sealed class HeadStart : IDisposable
{
    private const int MostRehearsedFrames = 10;

    private readonly ContentCatalog content;
    private readonly List<Task> jobs = [];
    private volatile bool isStopped;

    public HeadStart(ContentCatalog content)
    {
        this.content = content;
        Begin(() => _ = SKFontManager.Default.FontFamilyCount);
        Begin(ParseDrawings);
        Begin(LoadScreens);
        Begin(Rehearse);
        Begin(WakeDatabaseAndShapes);
    }

    public SvgDrawings Drawings { get; } = new();

    /// <summary>Loads the restaurant that the stored game is in.</summary>
    public void LoadRestaurantOf(PreferenceStore store)
    {
        var record = store.GetString(RestaurantManager.SAVE_KEY, "{}");
        Begin(() =>
        {
            var id = JsonSerializer.Deserialize<Whereabouts>(record)?.Id ?? GameConstant.RestaurantID.RESTAURANT_JAPAN;
            content.TryLoad<Scene>(id);
        });
    }

    /// <summary>
    /// Reads restaurants that the game may travel to, one after another, and then lets go of the much that reading
    /// them leaves behind, rather than keep it until the next trip.
    /// </summary>
    public void LoadRestaurants(IReadOnlyList<string> ids) => Begin(() =>
    {
        Each(ids, id => content.TryLoad<Scene>(id));
        if (!isStopped)
        {
            Assets.ReleaseUnused();
        }
    });

    /// <summary>Waits for the threads, since the process must not end while one is in the drawing library.</summary>
    public void Dispose()
    {
        isStopped = true;
        Task.WaitAll(jobs);
    }

    /// <summary>
    /// Code is slow the first time that it runs, so the start is played through once, up to the choice of restaurant,
    /// in an engine that has no window, files or server.
    /// </summary>
    private void Rehearse()
    {
        using var store = PreferenceStore.InMemory();
        var host = new EngineHost { Content = content, Errors = TextWriter.Null };
        host.Services.Add(store);
        StandInServices.Install(host);
        using var engine = new GameEngine(host);
        engine.Open(GameContent.StartScene);
        for (var frame = 0; frame < MostRehearsedFrames && GameCenter.IsNull; frame++)
        {
            engine.Step(GameEngine.LongestStep);
        }
    }

    private void WakeDatabaseAndShapes()
    {
        using var database = new SqliteConnection("Data Source=:memory:");
        database.Open();
        Geometry.Of(content.Load<Sprite>(GameContent.WindowIcon).Model!.Root.Flattened(), Detail.Low);
    }

    private void ParseDrawings()
    {
        const string Sample = """<g id="a"><path d="M0 0H9V9Z" fill="#fff"/></g><use href="#a"/>""";
        Drawings.Get(new Sprite { Svg = Sample });
        Each(content.All<Sprite>(), Parse);
        Each(content.All<SpriteSheetPage>().SelectMany(page => page.Sprites.Values), Parse);
    }

    private void Parse(Sprite sprite)
    {
        Drawings.Get(sprite);

        // There is one parser, and a frame may be waiting for its turn.
        Thread.Sleep(1);
    }

    private void LoadScreens()
    {
        content.Load<SOCenter>(nameof(SOCenter));
        content.Load<Template>(nameof(MainUI));
        var dialogs = content.Keys<Template>().Where(key => key.EndsWith("Dialog", StringComparison.Ordinal));
        Each(dialogs, key => content.Load<Template>(key));
    }

    private void Each<T>(IEnumerable<T> items, Action<T> load)
    {
        foreach (var item in items.TakeWhile(_ => !isStopped))
        {
            load(item);
        }
    }

    private void Begin(Action work) => jobs.Add(Task.Run(() =>
    {
        try
        {
            work();
        }
        catch (Exception error) when (error is ContentException or JsonException)
        {
            // The game meets the same fault, and deals with it, when it gets there.
        }
    }));

    private sealed record Whereabouts([property: JsonPropertyName("current_restaurant_id")] string? Id);
}
