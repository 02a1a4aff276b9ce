using System.Text.Json;
using System.Text.Json.Serialization;
using Game.Common;
using Game.Data;
using Game.Manager;
using SkiaSharp;

namespace Quorvale.Desktop;

/// <summary>
/// Does on other threads, while the window opens and the title shows, the slow work that the first frames and
/// dialogs would wait for. Nothing depends on it: whatever is not ready in time is loaded when it is needed.
/// </summary>
public sealed class HeadStart : IDisposable
{
    private readonly ContentCatalog content;
    private readonly List<Task> jobs = [];
    private volatile bool isStopped;

    public HeadStart(ContentCatalog content)
    {
        this.content = content;
        Begin(() => _ = SKFontManager.Default.FontFamilyCount);
        Begin(ParseDrawings);
        Begin(LoadScreens);
    }

    public SvgDrawings Drawings { get; } = new();

    /// <summary>Loads the restaurant that the stored game is in.</summary>
    public void LoadRestaurantOf(PreferenceStore store)
    {
        var record = store.GetString(RestaurantManager.SAVE_KEY, "{}");
        Begin(() =>
        {
            var id = JsonSerializer.Deserialize<Whereabouts>(record)?.Id ?? GameConstant.RestaurantID.RESTAURANT_JAPAN;

            // Putting it together once, in an engine of its own, also loads its models and compiles the code for it.
            using var rehearsal = new GameEngine(new EngineHost { Content = content });
            content.TryLoad<Scene>(id)?.InstantiateAsleep();
        });
    }

    /// <summary>Waits for the threads, since the process must not end while one is in the drawing library.</summary>
    public void Dispose()
    {
        isStopped = true;
        Task.WaitAll(jobs);
    }

    private void ParseDrawings()
    {
        Each(content.All<Sprite>(), sprite => Drawings.Get(sprite));
        Each(content.All<SpriteSheetPage>().SelectMany(page => page.Sprites.Values), icon => Drawings.Get(icon));
    }

    private void LoadScreens()
    {
        content.Load<Scene>(GameContent.StartScene);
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
