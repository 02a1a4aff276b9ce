namespace Quorvale.Engine;

/// <summary>Tweens, pauses and callbacks in a row. They follow the sequence's clock, not their own.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(double Start, Tween Tween)> steps = [];
    private double lastStart;
    private double length;

    internal Sequence(IOwner owner)
        : base(owner)
    {
    }

    private protected override double CycleLength => length;

    /// <summary>Plays the tween after everything so far.</summary>
    public Sequence Append(Tween tween)
    {
        lastStart = length;
        return Join(tween);
    }

    /// <summary>Plays the tween together with the one appended last.</summary>
    public Sequence Join(Tween tween)
    {
        tween.LeaveRunner();
        steps.Add((lastStart, tween));
        length = Math.Max(length, lastStart + tween.TotalLength);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        lastStart = length;
        length += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => Append(new Sequence(Owner).OnComplete(callback));

    private protected override void Show(double time)
    {
        for (var i = 0; i < steps.Count && steps[i].Start <= time && !IsKilled; i++)
        {
            // At the end every step is finished outright, whatever the sums have rounded to.
            var (start, tween) = steps[i];
            tween.AdvanceTo(time >= length ? tween.TotalLength + 1 : time - start);
        }
    }

    private protected override void Rewind()
    {
        for (var i = steps.Count - 1; i >= 0; i--)
        {
            steps[i].Tween.Reset();
        }
    }
}
