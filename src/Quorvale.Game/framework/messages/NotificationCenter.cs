namespace Game.Manager;

/// <summary>The message bus. Observers remove themselves: nothing is removed for them.</summary>
public sealed class NotificationCenter
{
    private readonly Dictionary<Name, Dictionary<object, Delegate?>> notifications = [];

    private NotificationCenter()
    {
    }

    public delegate void NotificationHandler0();

    public delegate void NotificationHandlerN(object[] args);

    public enum Name
    {
        ApplicationDidEnterBackground,
        ApplicationDidEnterForeground,

        /// <summary>Carries "True" when a full-screen ad opens and "False" when it closes.</summary>
        NeedSilence,

        /// <summary>Carries a bool: whether the cash machine is active.</summary>
        AtmStateChanged,
        TutorialStatusChanged,
        GetAdRewardSucceed,
    }

    public static NotificationCenter DefaultCenter => Launch.State<Slot>().Center;

    /// <summary>An observer has one handler for a name: the first stays until it is removed.</summary>
    public void AddObserver(object? observer, Name name, NotificationHandler0? handler) =>
        AddObserverFunc(observer, name, handler);

    /// <inheritdoc cref="AddObserver(object?, Name, NotificationHandler0?)"/>
    public void AddObserver(object? observer, Name name, NotificationHandlerN? handler) =>
        AddObserverFunc(observer, name, handler);

    public void RemoveObserver(object observer, Name name)
    {
        if (notifications.TryGetValue(name, out var observers) && observers.Remove(observer) && observers.Count == 0)
        {
            notifications.Remove(name);
        }
    }

    public void RemoveAllObserver(Name name) => notifications.Remove(name);

    /// <summary>Calls those who were observing when the post began, whatever their handlers add or remove.</summary>
    public void PostNotification(Name name, params object[] args)
    {
        if (!notifications.TryGetValue(name, out var observers))
        {
            return;
        }

        foreach (var handler in observers.Values.ToArray())
        {
            (handler as NotificationHandler0)?.Invoke();
            (handler as NotificationHandlerN)?.Invoke(args);
        }
    }

    private void AddObserverFunc(object? observer, Name name, Delegate? handler)
    {
        if (observer is null)
        {
            return;
        }

        if (!notifications.TryGetValue(name, out var observers))
        {
            notifications[name] = observers = new Dictionary<object, Delegate?>(ReferenceEqualityComparer.Instance);
        }

        observers.TryAdd(observer, handler);
    }

    private sealed class Slot
    {
        public NotificationCenter Center { get; } = new();
    }
}
