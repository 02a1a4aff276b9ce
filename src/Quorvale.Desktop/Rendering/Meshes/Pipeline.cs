namespace Quorvale.Desktop;

/// <summary>Shares out work whose results only the main thread can take.</summary>
internal static class Pipeline
{
    private const int MostAhead = 32;

    /// <summary>Gives the results in order, working only a little ahead of whoever takes them.</summary>
    public static IEnumerable<TResult> InParallel<T, TResult>(this IEnumerable<T> items, Func<T, TResult> work)
    {
        var begun = new Queue<Task<TResult>>();
        foreach (var item in items)
        {
            begun.Enqueue(Task.Run(() => work(item)));
            if (begun.Count == MostAhead)
            {
                yield return begun.Dequeue().Result;
            }
        }

        while (begun.TryDequeue(out var task))
        {
            yield return task.Result;
        }
    }
}
