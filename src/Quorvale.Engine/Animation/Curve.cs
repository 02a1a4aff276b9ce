/*
 * Interpolates keyed values, with the keys and slopes worked out once and then only read. The
 * constructor wraps a loop's keys round its ends and gives inner keys a slope; At finds the keys
 * on either side of a time and eases between them. Keys need distinct times, since the gaps
 * between them are divisors.
 */
namespace Quorvale.Engine;

/// <summary>One number over the course of a clip.</summary>
internal sealed class Curve
{
    private readonly (float Time, float Value)[] keys;
    private readonly float[] slopes;
    private readonly KeyEase ease;

    /// <param name="keys">At least one, in order of time.</param>
    public Curve((float Time, float Value)[] keys, KeyEase ease, bool loops)
    {
        // Looping keys at 0.25 and 0.75 become -0.25, 0.25, 0.75 and 1.25, so the seam is eased
        // like any other gap. A last key at 1 leaves no gap to bridge.
        var returnsToStart = loops && keys[^1].Time < 1;
        this.keys = returnsToStart
            ? [(keys[^1].Time - 1, keys[^1].Value), .. keys, (keys[0].Time + 1, keys[0].Value)]
            : keys;
        this.ease = ease;
        slopes = new float[this.keys.Length];
        for (var i = 1; i < slopes.Length - 1; i++)
        {
            slopes[i] = SlopeAt(i);
        }

        if (returnsToStart)
        {
            (slopes[0], slopes[^1]) = (slopes[^2], slopes[1]);
        }
    }

    public float At(float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
        {
            next++;
        }

        if (next == 0 || next == keys.Length || ease == KeyEase.Step)
        {
            return keys[Math.Max(next - 1, 0)].Value;
        }

        var (from, to) = (keys[next - 1], keys[next]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        if (ease == KeyEase.Linear)
        {
            return float.Lerp(from.Value, to.Value, t);
        }

        // This Hermite term is zero at both keys, so it bends the path to their slopes without
        // moving their values.
        var momentum = span * t * (1 - t) * ((slopes[next - 1] * (1 - t)) - (slopes[next] * t));
        return float.Lerp(from.Value, to.Value, t * t * (3 - (2 * t))) + momentum;
    }

    /// <summary>The harmonic mean of the slopes on either side, or level at a peak, never overshoots.</summary>
    private float SlopeAt(int key)
    {
        var before = (keys[key].Value - keys[key - 1].Value) / (keys[key].Time - keys[key - 1].Time);
        var after = (keys[key + 1].Value - keys[key].Value) / (keys[key + 1].Time - keys[key].Time);
        // Slopes of 1 and 3 give 1.5. The test also keeps the divisor from being zero.
        return before * after > 0 ? 2 * before * after / (before + after) : 0;
    }
}
