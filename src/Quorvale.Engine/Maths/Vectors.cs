namespace Quorvale.Engine;

/// <summary>What <see cref="Vector3"/> lacks.</summary>
public static class Vectors
{
    /// <summary>Steps straight at <paramref name="to"/> and lands exactly on it when it is within the step.</summary>
    public static Vector3 MoveToward(Vector3 from, Vector3 to, float step)
    {
        var gap = to - from;
        var distance = gap.Length();
        return distance <= step || distance == 0 ? to : from + gap * (step / distance);
    }
}
