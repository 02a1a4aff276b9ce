namespace VLMA.Global;

/// <summary>A queue between threads whose taker waits until there is something to take.</summary>
public sealed class BlockingQueue<T>
{
    private readonly Queue<T> items = new();

    /// <summary>Adds the item, unless it is null.</summary>
    public void Put(T? item)
    {
        if (item is null)
        {
            return;
        }

        lock (items)
        {
            items.Enqueue(item);
            Monitor.Pulse(items);
        }
    }

    public T Take()
    {
        lock (items)
        {
            while (items.Count == 0)
            {
                Monitor.Wait(items);
            }

            return items.Dequeue();
        }
    }
}
