using System.Collections.Concurrent;

namespace Quorvale.Engine;

/// <summary>Carries work, and the continuations of awaited tasks, from any thread into the frame.</summary>
internal sealed class MainThread : SynchronizationContext
{
    private readonly ConcurrentQueue<Action> posted = new();

    public void Post(Action action) => posted.Enqueue(action);

    public override void Post(SendOrPostCallback callback, object? state) => Post(() => callback(state));

    public override SynchronizationContext CreateCopy() => this;

    public void RunPosted()
    {
        // Work posted by this work waits for the next frame, so that a frame always ends.
        for (var due = posted.Count; due > 0 && posted.TryDequeue(out var action); due--)
        {
            Log.Guard(action);
        }
    }
}
