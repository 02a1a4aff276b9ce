/*
 * Answers from the animator's current state together with its normalized time or transition flag,
 * so a state that is not current counts as unfinished, even if it has already played.
 */
namespace VLMA.Utility;

/// <summary>Asks how far an animator has come. A state is given by its name, or by that name's hash code.</summary>
public static class AnimUtility
{
    /// <summary>
    /// String hash codes differ between runs of the program, so take the hash from the name in the
    /// same run.
    /// </summary>
    public static bool IsNameHash(Animator animator, int hash) => animator.CurrentState.GetHashCode() == hash;

    public static bool IsAnimFinish(Animator animator, string state) => IsAnimFinishPercentage(animator, state, 1);

    public static bool IsAnimFinish(Animator animator, int hash) => IsAnimFinishPercentage(animator, hash, 1);

    /// <summary>
    /// With a fraction of 0.5, a time of 0.49 is too early and 0.5 passes.
    /// </summary>
    public static bool IsAnimFinishPercentage(Animator animator, string state, float fraction) =>
        animator.CurrentState == state && animator.NormalizedTime >= fraction;

    public static bool IsAnimFinishPercentage(Animator animator, int hash, float fraction) =>
        IsNameHash(animator, hash) && animator.NormalizedTime >= fraction;

    /// <summary>
    /// Ignores the time played, so this can be true at the state's very start.
    /// </summary>
    public static bool IsTransitionFinish(Animator animator, string state) =>
        animator.CurrentState == state && !animator.IsInTransition;

    public static bool IsTransitionFinish(Animator animator, int hash) =>
        IsNameHash(animator, hash) && !animator.IsInTransition;

    public static IAnimationClip? GetAnimationClip(Animator animator, string name) =>
        animator.Animations.FindClip(name);
}
