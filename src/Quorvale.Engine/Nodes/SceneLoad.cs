/*
 * Takes one scene from request to built nodes: the constructor loads the asset, the first Advance
 * only reports 0.9, and a later one, once activation is not held, builds it.
 */
namespace Quorvale.Engine;

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad
{
    private const float ReadyToActivate = 0.9f;

    private readonly string name;
    private readonly Scene scene;
    private readonly LoadMode mode;
    private bool isHeld;

    internal SceneLoad(string name, LoadMode mode, bool holdActivation)
    {
        this.name = name;
        this.mode = mode;
        scene = Assets.Load<Scene>(name);
        isHeld = holdActivation;
    }

    /// <summary>From 0 to 1. It stays at 0.9 while activation is held.</summary>
    public float Progress { get; private set; }

    public bool IsDone => Progress == 1;

    public void AllowActivation() => isHeld = false;

    internal void Advance(World world)
    {
        if (Progress < ReadyToActivate)
        {
            Progress = ReadyToActivate;
            return;
        }

        if (isHeld)
        {
            return;
        }

        if (mode == LoadMode.Single)
        {
            // Must come before the build, or the new roots would be destroyed with the old.
            world.DestroyRoots(root => !root.IsKept);
            world.LoadedScenes.Clear();
        }

        // Added before the build because a node takes the last loaded name as its Scene, by which
        // Unload finds roots.
        world.LoadedScenes.Add(name);
        Progress = 1;
        Log.Guard(() => scene.Blueprint.Build(parent: null));
    }
}
