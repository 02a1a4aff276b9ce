/*
 * Builds tweens from a getter, a setter and a blend function; constructing one registers it with
 * the runner, so it plays without a further call. The helpers for nodes make the node itself the
 * owner, so the tween ends with that node. Spins blend the angles rather than two rotations, so
 * 360 degrees makes a full turn instead of standing still.
 */
namespace Quorvale.Engine;

/// <summary>Starts tweens.</summary>
public static class Tweening
{
    public static Sequence Sequence(this IOwner owner) => new(owner);

    /// <summary>
    /// The getter is first called at the first step, not here, so a tween appended to a sequence
    /// starts from wherever the earlier steps left the value.
    /// </summary>
    public static Tween TweenValue(this IOwner owner, Func<float> get, Action<float> set, float to, float seconds) =>
        new ValueTween<float>(owner, get, set, (from, t) => float.Lerp(from, to, t), seconds);

    public static Tween TweenValue(
        this IOwner owner, Func<Vector3> get, Action<Vector3> set, Vector3 to, float seconds) =>
        new ValueTween<Vector3>(owner, get, set, (from, t) => Vector3.Lerp(from, to, t), seconds);

    public static Tween TweenPosition(this Node node, Vector3 to, float seconds) =>
        node.TweenValue(() => node.Position, value => node.Position = value, to, seconds);

    public static Tween TweenLocalX(this Node node, float to, float seconds) => node.TweenAxis(0, to, seconds);

    public static Tween TweenLocalY(this Node node, float to, float seconds) => node.TweenAxis(1, to, seconds);

    public static Tween TweenLocalZ(this Node node, float to, float seconds) => node.TweenAxis(2, to, seconds);

    public static Tween TweenScale(this Node node, Vector3 to, float seconds) =>
        node.TweenValue(() => node.LocalScale, value => node.LocalScale = value, to, seconds);

    public static Tween TweenScale(this Node node, float to, float seconds) => node.TweenScale(new Vector3(to), seconds);

    /// <summary>Turns by the given angles, which may go past a full turn.</summary>
    public static Tween TweenSpin(this Node node, Vector3 degrees, float seconds) => new ValueTween<Quaternion>(
        node,
        () => node.LocalRotation,
        value => node.LocalRotation = value,
        (from, t) => from * Rotations.Euler(degrees * t),
        seconds);

    /// <summary>Kills the owner's tweens, other than those that a sequence has taken over.</summary>
    public static void KillTweens(this IOwner owner)
    {
        // Killing a sequence also stops the tweens inside it, since nothing else advances them. No
        // completion callback runs.
        foreach (var tween in Launch.State<TweenRunner>().Tweens)
        {
            // Owners must match exactly: tweens started on a node are not found through one of its
            // components.
            if (tween.Owner == owner)
            {
                tween.Kill();
            }
        }
    }

    /// <summary>
    /// Each step reads the whole position again and replaces one element, so tweens on different
    /// axes can run together.
    /// </summary>
    private static Tween TweenAxis(this Node node, int axis, float to, float seconds) => node.TweenValue(
        () => node.LocalPosition[axis],
        value => node.LocalPosition = node.LocalPosition.WithElement(axis, value),
        to,
        seconds);
}
