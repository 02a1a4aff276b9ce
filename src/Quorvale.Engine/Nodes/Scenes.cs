namespace Quorvale.Engine;

/// <summary>Loads, unloads and searches scenes.</summary>
public static class Scenes
{
    public static IReadOnlyList<Node> Roots => World.Roots;

    private static World World => GameEngine.Current.World;

    /// <summary>Starts a load, which takes a few frames. A missing or broken scene throws here.</summary>
    public static SceneLoad Load(string name, LoadMode mode = LoadMode.Single, bool holdActivation = false)
    {
        var load = new SceneLoad(name, mode, holdActivation);
        Launch.State<SceneLoader>().Loads.Add(load);
        return load;
    }

    public static async Task Unload(string name)
    {
        await Launch.Lifetime.NextFrame();
        World.LoadedScenes.Remove(name);
        World.DestroyRoots(root => !root.IsKept && root.Scene == name);
    }

    public static bool IsLoaded(string name) => World.LoadedScenes.Contains(name);

    /// <summary>Every living <typeparamref name="T"/>, active or not.</summary>
    public static List<T> FindAll<T>()
        where T : class =>
        [.. Roots.SelectMany(root => root.AllInChildren<T>()).Where(found => ((Component)(object)found).IsAlive)];
}
