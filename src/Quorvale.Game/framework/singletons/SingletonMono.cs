namespace VLMA.Utility;

/// <summary>Base of a component of which each launch has one: that in a scene, or one made on first use.</summary>
public abstract class SingletonMono<T> : Component
    where T : Component, new()
{
    public static T Instance
    {
        get
        {
            var slot = Launch.State<Slot>();
            lock (slot.Gate)
            {
                if (slot.Instance is not { IsAlive: true })
                {
                    slot.Instance = Scenes.FindAll<T>().FirstOrDefault() ?? Create();
                }

                return slot.Instance;
            }
        }
    }

    /// <summary>Whether a living instance is known. This neither looks for one nor makes one.</summary>
    public static bool IsNotNull => Launch.State<Slot>().Instance is { IsAlive: true };

    public static bool IsNull => !IsNotNull;

    public static void DestroyImmediate()
    {
        if (Launch.State<Slot>().Instance is { IsAlive: true } instance)
        {
            instance.Node.DestroyNow();
        }
    }

    private static T Create()
    {
        var node = new Node($"(singleton) {typeof(T).FullName}");
        node.KeepAcrossScenes();
        return node.Add<T>();
    }

    private sealed class Slot
    {
        public Lock Gate { get; } = new();

        public T? Instance { get; set; }
    }
}
