/*
 * Items sit in a list of slots in the order they were added, and a dictionary keyed by reference
 * gives each item's slot. Removing leaves a null gap, so the positions held by running walks stay
 * valid. Gaps are closed only by a later add or a new walk, and only while no walk is open.
 */
namespace Quorvale.Engine;

/// <summary>
/// An ordered set that may change while it is walked: what is removed is skipped, and what is added waits for the
/// next walk. Walking allocates nothing.
/// </summary>
public sealed class ActiveList<T>
    where T : class
{
    private readonly List<T?> slots = [];
    private readonly Dictionary<T, int> slotOf = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Walks begun and not yet disposed; above zero, no slot may move.
    /// </summary>
    private int walkers;

    public int Count => slotOf.Count;

    public bool Contains(T item) => slotOf.ContainsKey(item);

    public void Add(T item)
    {
        // Must come before slots.Count is read below, since closing gaps changes the index that
        // the new item gets.
        CloseGapsIfWorthIt();
        if (slotOf.TryAdd(item, slots.Count))
        {
            slots.Add(item);
        }
    }

    public void Remove(T item)
    {
        if (slotOf.Remove(item, out var slot))
        {
            slots[slot] = null;
        }
    }

    public Enumerator GetEnumerator()
    {
        CloseGapsIfWorthIt();
        walkers++;
        return new Enumerator(this);
    }

    private void CloseGapsIfWorthIt()
    {
        // Closes gaps once they exceed a quarter of the slots: with 8 slots, 2 gaps stay and 3 are
        // closed.
        if (walkers > 0 || slots.Count - Count <= slots.Count / 4)
        {
            return;
        }

        var kept = 0;
        for (var i = 0; i < slots.Count; i++)
        {
            if (slots[i] is { } item)
            {
                slotOf[item] = kept;
                slots[kept++] = item;
            }
        }

        slots.RemoveRange(kept, slots.Count - kept);
    }

    public struct Enumerator(ActiveList<T> list) : IDisposable
    {
        /// <summary>
        /// Fixed at the start, so items added during the walk, even ones removed and added again,
        /// lie past it.
        /// </summary>
        private readonly int end = list.slots.Count;
        private int next;

        public T Current { get; private set; } = null!;

        public bool MoveNext()
        {
            while (next < end)
            {
                if (list.slots[next++] is { } item)
                {
                    Current = item;
                    return true;
                }
            }

            return false;
        }

        /// <summary>
        /// Must run once for each GetEnumerator, as foreach does; a walk left undisposed stops gaps
        /// from ever closing.
        /// </summary>
        public readonly void Dispose() => list.walkers--;
    }
}
