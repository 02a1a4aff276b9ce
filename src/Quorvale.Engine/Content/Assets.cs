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
}
