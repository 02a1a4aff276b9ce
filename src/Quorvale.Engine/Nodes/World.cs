namespace Quorvale.Engine;

/// <summary>All the nodes of one launch, and the components that are waiting for a hook.</summary>
internal sealed class World
{
    private readonly Queue<Node> doomed = new();

    public List<Node> Roots { get; } = [];

    /// <summary>The loaded scenes, oldest first. A new root belongs to the newest.</summary>
    public List<string> LoadedScenes { get; } = [];

    public ActiveList<Component> Starting { get; } = new();

    public ActiveList<Component> Updating { get; } = new();

    public ActiveList<Component> LateUpdating { get; } = new();

    public void RunStarts()
    {
        while (Starting.Count > 0)
        {
            foreach (var component in Starting)
            {
                component.RunStart();
            }
        }
    }

    public void RunUpdates() => Run(Updating, Hook.Update);

    public void RunLateUpdates()
    {
        // What appeared during this frame is about to be drawn, so it starts now and gets its late update.
        RunStarts();
        Run(LateUpdating, Hook.LateUpdate);
    }

    public void Broadcast(Hook hook)
    {
        foreach (var component in Roots.SelectMany(root => root.AllInChildren<Component>()).ToList())
        {
            if (component.IsActive)
            {
                component.Call(hook);
            }
        }
    }

    public void Doom(Node node) => doomed.Enqueue(node);

    public void FinishDestroys()
    {
        while (doomed.TryDequeue(out var node))
        {
            node.FinishDestroy();
        }
    }

    public void DestroyRoots(Predicate<Node> which)
    {
        Roots.FindAll(which).ForEach(root => root.Destroy());
        FinishDestroys();
    }

    public void DestroyAll()
    {
        // Scenes go first, because their objects take leave of the ones that are kept.
        DestroyRoots(root => !root.IsKept);
        DestroyRoots(_ => true);
    }

    private static void Run(ActiveList<Component> components, Hook hook)
    {
        foreach (var component in components)
        {
            component.Call(hook);
        }
    }
}
