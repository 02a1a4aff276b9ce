namespace Quorvale.Engine;

/// <summary>Takes key presses from the host and shows each to the next frame.</summary>
public sealed class KeyboardInput
{
    private HashSet<Key> waiting = [];
    private HashSet<Key> current = [];

    public void Press(Key key) => waiting.Add(key);

    internal bool WentDown(Key key) => current.Contains(key);

    internal void Step()
    {
        (current, waiting) = (waiting, current);
        waiting.Clear();
    }
}
