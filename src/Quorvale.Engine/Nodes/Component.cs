/*
 * Takes a component through its life by comparing what its node and its own switch call for with
 * what has already run. AttachTo must come first, since IsActive and Enabled go through Node.
 * FollowActivity creates the component, then enables or disables it, and RunStart marks it as
 * started. Both use Enlist to keep the world's lists in step with the flags, and Call to run the
 * hook.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Quorvale.Engine;

/// <summary>A piece of behaviour on a <see cref="Engine.Node"/>. Its constructor touches nothing outside it.</summary>
public abstract class Component : IOwner
{
    private static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate)> FrameHooks = new();

    private (bool Update, bool LateUpdate) frameHooks;
    private bool enabled = true;
    private bool isCreated;
    private bool isStarted;
    private bool isRunning;

    public Node Node { get; private set; } = null!;

    public bool IsAlive => Node is null || Node.IsAlive;

    public bool IsActive => enabled && Node.IsActive;

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            FollowActivity();
        }
    }

    /// <summary>Runs once, when the node first becomes active. Every authored member is set by then.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Runs once, before the first update and after everything loaded with it was created.</summary>
    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    /// <summary>Runs after all updates, animation and tweens of the frame.</summary>
    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Runs only for a component that was created.</summary>
    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnPause(bool paused)
    {
    }

    protected virtual void OnFocus(bool focused)
    {
    }

    protected virtual void OnQuit()
    {
    }

    internal void AttachTo(Node node)
    {
        Node = node;
        frameHooks = FrameHooks.GetOrAdd(
            GetType(), type => (Overrides(type, nameof(Update)), Overrides(type, nameof(LateUpdate))));
    }

    /// <summary>Runs the hooks that the node's activity calls for. Any of them may change that activity again.</summary>
    internal void FollowActivity()
    {
        // Only the node's activity counts here, so a disabled component on an active node is
        // created but not enabled.
        if (!isCreated && Node.IsActive)
        {
            // Set before the call, because Call ignores a component that is not created, and so
            // that a nested FollowActivity does not create it twice.
            isCreated = true;
            Call(Hook.Create);
        }

        // IsActive is read afresh, as OnCreate may have changed it.
        if (isCreated && isRunning != IsActive)
        {
            // The flag and the lists change before the hook runs, so a hook that switches the
            // component again starts from a consistent state and gets the opposite hook.
            isRunning = !isRunning;
            Enlist();
            Call(isRunning ? Hook.Enable : Hook.Disable);
        }
    }

    internal void RunStart()
    {
        isStarted = true;
        Enlist();
        Call(Hook.Start);
    }

    /// <summary>
    /// A failing hook is logged and does not stop the caller. The flags stay as they were set, so a
    /// component whose OnCreate threw still counts as created and is not created again.
    /// </summary>
    internal void Call(Hook hook)
    {
        try
        {
            if (isCreated)
            {
                Dispatch(hook);
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>
    /// Reflection finds the most derived version of the hook, so a declaring type other than
    /// Component means it is overridden. Only then does the component join that frame list.
    /// </summary>
    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
        != typeof(Component);

    private void Enlist()
    {
        var world = Node.World;
        // A component waits in Starting until RunStart moves it to Updating. If it is disabled
        // before that, it leaves the list and returns when enabled again.
        SetMember(world.Starting, isRunning && !isStarted);
        SetMember(world.Updating, isRunning && isStarted && frameHooks.Update);
        SetMember(world.LateUpdating, isRunning && frameHooks.LateUpdate);
    }

    private void SetMember(ActiveList<Component> list, bool isMember)
    {
        if (isMember)
        {
            list.Add(this);
        }
        else
        {
            list.Remove(this);
        }
    }

    private void Dispatch(Hook hook)
    {
        switch (hook)
        {
            case Hook.Update:
                Update();
                break;
            case Hook.LateUpdate:
                LateUpdate();
                break;
            case Hook.Create:
                OnCreate();
                break;
            case Hook.Enable:
                OnEnable();
                break;
            case Hook.Start:
                Start();
                break;
            case Hook.Disable:
                OnDisable();
                break;
            case Hook.Destroy:
                OnDestroy();
                break;
            case Hook.Pause or Hook.Resume:
                OnPause(hook == Hook.Pause);
                break;
            case Hook.Focus or Hook.Blur:
                OnFocus(hook == Hook.Focus);
                break;
            case Hook.Quit:
                OnQuit();
                break;
        }
    }
}
