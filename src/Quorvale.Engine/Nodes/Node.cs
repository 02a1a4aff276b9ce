namespace Quorvale.Engine;

/// <summary>An object of a scene: a place in the hierarchy, a pose, and the components that give it behaviour.</summary>
public sealed partial class Node : IOwner
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private bool isGone;

    public Node(string name, Node? parent = null)
        : this(name, parent, active: true)
    {
    }

    internal Node(string name, Node? parent, bool active)
    {
        Name = name;
        World = parent?.World ?? GameEngine.Current.World;
        Scene = World.LoadedScenes.LastOrDefault();
        Parent = parent;
        Siblings.Add(this);
        ActiveSelf = active;
        IsAlive = parent?.IsAlive ?? true;
        IsActive = ShouldBeActive;
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    public int Layer { get; set; }

    /// <summary>Where the node was written, when it came from content.</summary>
    public SourceLocation Source { get; internal set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf { get; private set; }

    /// <summary>Whether this node and all above it are active.</summary>
    public bool IsActive { get; private set; }

    public bool IsAlive { get; private set; }

    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            Siblings.Remove(this);
            Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
        }
    }

    internal World World { get; }

    /// <summary>The scene that takes this node with it, while the node is a root.</summary>
    internal string? Scene { get; }

    internal bool IsKept { get; private set; }

    private List<Node> Siblings => Parent?.children ?? World.Roots;

    private bool ShouldBeActive => IsAlive && ActiveSelf && (Parent?.IsActive ?? true);

    public void SetActive(bool active)
    {
        ActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>
    /// Makes this the last child of <paramref name="parent"/>, keeping its world or its local pose. A destroyed node
    /// stays where it is, and one that is handed to a destroyed parent ends too.
    /// </summary>
    public void SetParent(Node? parent, bool keepWorld = false)
    {
        if (!IsAlive || parent is { IsAlive: false })
        {
            Destroy();
            return;
        }

        var (position, rotation) = (Position, Rotation);
        Siblings.Remove(this);
        Parent = parent;
        Siblings.Add(this);
        MarkMoved();
        if (keepWorld)
        {
            SetPose(position, rotation);
        }

        RefreshActivity();
    }

    /// <summary>Lets a root outlive scene loads. A child always goes with its parent.</summary>
    public void KeepAcrossScenes() => IsKept = true;

    public T Add<T>()
        where T : Component, new()
    {
        var component = new T();
        Attach(component);
        component.FollowActivity();
        return component;
    }

    /// <summary>Ends the node and all below it. They are dead at once, and told so at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsAlive)
        {
            MarkDead();
            RefreshActivity();
            World.Doom(this);
        }
    }

    public void DestroyNow()
    {
        Destroy();
        FinishDestroy();
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void Attach(Component component)
    {
        components.Add(component);
        component.AttachTo(this);
    }

    internal void FinishDestroy()
    {
        if (isGone)
        {
            return;
        }

        isGone = true;
        Array.ForEach(components.ToArray(), component => component.Call(Hook.Destroy));
        Array.ForEach(children.ToArray(), child => child.FinishDestroy());
        Siblings.Remove(this);
    }

    private void MarkDead()
    {
        IsAlive = false;
        children.ForEach(child => child.MarkDead());
    }

    // The whole branch changes before any hook runs, so that a hook sees its relatives as they will be.
    private void RefreshActivity()
    {
        if (IsActive != ShouldBeActive)
        {
            SpreadActivity();
            RunActivityHooks();
        }
    }

    private void SpreadActivity()
    {
        IsActive = ShouldBeActive;
        foreach (var child in children)
        {
            if (child.ActiveSelf)
            {
                child.SpreadActivity();
            }
        }
    }

    private void RunActivityHooks()
    {
        for (var i = 0; i < components.Count; i++)
        {
            components[i].FollowActivity();
        }

        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.ActiveSelf)
            {
                child.RunActivityHooks();
            }

            // A hook that moves nodes shifts the rest. Going round again is harmless, since no hook runs twice.
            if (i >= children.Count || children[i] != child)
            {
                i = -1;
            }
        }
    }
}
