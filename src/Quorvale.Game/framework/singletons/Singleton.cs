namespace VLMA.Utility;

/// <summary>Base of a service of which each launch has one, made on first use.</summary>
public abstract class Singleton<T>
    where T : class, new()
{
    public static T Instance
    {
        get
        {
            var slot = Launch.State<Slot>();
            if (slot.Instance is { } existing)
            {
                return existing;
            }

            lock (slot.Gate)
            {
                return slot.Instance ??= new T();
            }
        }
    }

    /// <summary>Forgets the instance, so that the next use makes a new one.</summary>
    public void DestroyImmediate()
    {
        var slot = Launch.State<Slot>();
        if (slot.Instance is not null)
        {
            OnRelease();
            slot.Instance = null;
        }
    }

    protected virtual void OnRelease()
    {
    }

    private sealed class Slot
    {
        public Lock Gate { get; } = new();

        public T? Instance { get; set; }
    }
}
