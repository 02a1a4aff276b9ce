namespace Quorvale.Engine;

/// <summary>The running launch, for code that has no engine in hand.</summary>
public static class Launch
{
    /// <summary>The owner of whatever lasts for the whole run.</summary>
    public static IOwner Lifetime => GameEngine.Current;

    public static BuildSettings Settings => GameEngine.Current.Host.Settings;

    /// <summary>This launch's one <typeparamref name="T"/>: the place for what would otherwise be static.</summary>
    public static T State<T>()
        where T : class, new() => GameEngine.Current.State<T>();

    public static T Service<T>()
        where T : class => GameEngine.Current.Host.Services.Get<T>();

    public static void Quit() => GameEngine.Current.RequestQuit();
}
