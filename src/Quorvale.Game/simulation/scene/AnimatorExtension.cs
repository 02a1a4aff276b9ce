/// <summary>The ways the scene's objects drive their animators.</summary>
public static class AnimatorExtension
{
    /// <summary>Starts a state and takes its first pose in this very frame.</summary>
    public static void PlayNow(this Animator animator, string state, float speed = 1, float normalizedTime = 0)
    {
        animator.Speed = speed;
        animator.Play(state, normalizedTime);
        animator.Evaluate();
    }

    /// <summary>Runs a machine's one state from its beginning.</summary>
    public static void Restart(this Animator animator, float speed) => animator.PlayNow(animator.CurrentState, speed);

    /// <summary>Freezes a machine some seconds into its state.</summary>
    public static void HoldAt(this Animator animator, float seconds) =>
        animator.PlayNow(animator.CurrentState, 0, seconds > 0 ? seconds / animator.CurrentLength : 0);

    public static bool HasPlayedToEnd(this Animator animator) =>
        !animator.IsInTransition && animator.NormalizedTime >= 1;
}
