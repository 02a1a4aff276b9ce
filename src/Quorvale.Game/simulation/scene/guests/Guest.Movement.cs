// Walking, turning, sitting down and standing up.
public sealed partial class Guest
{
    [Authored] private readonly Animator animator = null!;

    private PathFollower pathFollower = null!;
    private string currentAnim = Anim.Idle;
    /// <summary>
    /// True from a GoTo with a rotation until UpdateMove has finished the turn on arrival; a GoTo
    /// without one clears it.
    /// </summary>
    private bool needRotation;
    private Quaternion rotation = Quaternion.Identity;

    public bool IsArrived { get; private set; }

    /// <summary>While it sits down, eats standing or pays, a guest is neither standing nor sitting.</summary>
    public bool IsStand => currentAnim is Anim.Idle or Anim.Move or Anim.CarryIdle or Anim.CarryMove;

    /// <inheritdoc cref="IsStand"/>
    public bool IsSitting => currentAnim is Anim.Sit or Anim.StandUp or Anim.EatSit;

    /// <summary>Walks to a point and then faces the way it faces.</summary>
    public void GoTo(Node point) => GoTo(point.Position, point.Rotation);

    public void GoTo(Vector3 destination, Quaternion rotation)
    {
        SetDestination(destination);
        this.rotation = rotation;
        needRotation = true;
    }

    public void GoTo(Vector3 destination)
    {
        SetDestination(destination);
        needRotation = false;
    }

    public void Teleport(Vector3 pos) => pathFollower.Teleport(pos);

    public void SitDown()
    {
        pathFollower.IsStopped = true;
        // Snaps to the facing kept by the last GoTo with a rotation, rather than waiting for the
        // turn in UpdateMove to finish.
        Node.Rotation = rotation;
        if (currentAnim != Anim.SitDown)
        {
            PlayAnim(Anim.SitDown);
        }
    }

    public void StandUp()
    {
        if (currentAnim != Anim.StandUp)
        {
            PlayAnim(Anim.StandUp);
        }
    }

    private void SetDestination(Vector3 destination)
    {
        // A seated guest has to rise first: StandUp leaves the path follower stopped, and
        // UpdateAnim lets it go when the animation ends. The destination is stored at once, so the
        // walk then heads for the latest one. Rising itself counts as sitting, so a second call
        // during it does not restart the animation.
        if (IsSitting)
        {
            StandUp();
        }
        else
        {
            PlayWalk();
        }

        pathFollower.Destination = destination;
        IsArrived = false;
        CurrentState = GuestState.Move;
    }

    private void UpdateMove()
    {
        if (!IsArrived)
        {
            pathFollower.TurnsWhileWalking = true;
            // IsSitting covers Anim.StandUp, so a guest who is still rising does not count as
            // arrived, even when the destination is right at its seat.
            IsArrived = !IsSitting && pathFollower.HasArrived;
            if (IsArrived)
            {
                PlayAnim(IsCarrying ? Anim.CarryIdle : Anim.Idle);
            }
        }
        else if (needRotation)
        {
            pathFollower.TurnsWhileWalking = false;
            needRotation = !Node.TurnToward(rotation);
        }
    }

    private void UpdateAnim()
    {
        if (currentAnim == Anim.SitDown && animator.HasPlayedToEnd())
        {
            PlayAnim(Anim.Sit);
        }
        else if (currentAnim == Anim.StandUp && animator.HasPlayedToEnd())
        {
            pathFollower.IsStopped = false;
            PlayWalk();
        }
    }

    /// <summary>
    /// A restaurant switch takes guests straight off their seats; they must be able to walk in again.
    /// </summary>
    private void ResetPosture()
    {
        pathFollower.IsStopped = false;
        // Only the field is set, and no animation is played; with Idle here the next
        // SetDestination takes the walking branch instead of StandUp.
        currentAnim = Anim.Idle;
    }

    private void PlayWalk() => PlayAnim(IsCarrying ? Anim.CarryMove : Anim.Move);

    private void PlayAnim(string state)
    {
        currentAnim = state;
        animator.PlayNow(state);
    }
}
