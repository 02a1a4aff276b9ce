namespace Quorvale.Engine;

/// <summary>The running launch's <see cref="ContentCatalog"/>.</summary>
public static class Assets
{
    public static ContentCatalog Catalog => GameEngine.Current.Host.Content;

    public static T Load<T>(string key)
        where T : class => Catalog.Load<T>(key);

    public static T? TryLoad<T>(string key)
        where T : class => Catalog.TryLoad<T>(key);

    public static IReadOnlyList<T> All<T>()
        where T : class => Catalog.All<T>();

    public static string? ReadText(string path) => Catalog.ReadText(path);

    /// <summary>
    /// Gives back the memory of whatever nothing refers to any more, such as the objects of a scene that has gone
    /// and the lists that the next one was built from. It stops the game for a moment, so it belongs behind a
    /// loading screen. Content stays: it is loaded once and shared.
    /// </summary>
    public static void ReleaseUnused() =>
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
}
