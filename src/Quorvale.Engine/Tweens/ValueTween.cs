namespace Quorvale.Engine;

/// <summary>Takes one value from where it is found at the tween's first step to where it should go.</summary>
internal sealed class ValueTween<T>(IOwner owner, Func<T> get, Action<T> set, Func<T, float, T> blend, float seconds)
    : Tween(owner)
    where T : struct
{
    private T? from;

    private protected override double CycleLength => Math.Max(seconds, 0);

    private protected override void Show(double time)
    {
        from ??= get();
        set(blend(from.Value, time >= CycleLength ? 1 : Ease.At((float)(time / CycleLength))));
    }

    private protected override void Rewind()
    {
        if (from is { } start)
        {
            set(start);
        }
    }
}
