namespace Quorvale.Desktop;

/// <summary>Loads the dialogs and parses the sprites on another thread, before their first opening.</summary>
internal sealed class UiPreloader : IDisposable
{
    private readonly Task work;
    private volatile bool isStopped;

    public UiPreloader(ContentCatalog catalog, SvgDrawings drawings) => work = Task.Run(() => Load(catalog, drawings));

    /// <summary>Waits for the thread, since the process must not end while it is in the drawing library.</summary>
    public void Dispose()
    {
        isStopped = true;
        work.Wait();
    }

    private void Load(ContentCatalog catalog, SvgDrawings drawings)
    {
        try
        {
            Each(catalog.All<Sprite>(), sprite => drawings.Get(sprite));
            Each(
                catalog.Keys<Template>().Where(key => key.EndsWith("Dialog", StringComparison.Ordinal)),
                key => catalog.Load<Template>(key));
            Each(catalog.All<SpriteSheetPage>().SelectMany(page => page.Sprites.Values), icon => drawings.Get(icon));
        }
        catch (ContentException)
        {
            // The game meets the same fault, and reports it, when it needs the asset.
        }
    }

    private void Each<T>(IEnumerable<T> items, Action<T> load)
    {
        foreach (var item in items.TakeWhile(_ => !isStopped))
        {
            load(item);
        }
    }
}
