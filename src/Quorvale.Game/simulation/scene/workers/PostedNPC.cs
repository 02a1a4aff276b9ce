/// <summary>
/// A worker who stays at one post, and steps aside while the player takes it. Each job lasts one animation.
/// </summary>
public abstract class PostedNPC : NPC
{
    private string currentAnim = Anim.Idle;

    /// <summary>On the way back to the post.</summary>
    public bool IsPrepareing { get; private set; }

    public bool ReadyToWork { get; private set; }

    /// <summary>Makes way for the player.</summary>
    public void Retreat()
    {
        ReadyToWork = IsPrepareing = false;
        if (currentAnim != Anim.IdleAside)
        {
            PlayAnim(Anim.Retreat);
        }
    }

    protected abstract void FinishJob();

    protected void TakeUpPost()
    {
        ReadyToWork = currentAnim == Anim.Idle;
        IsPrepareing = !ReadyToWork;
        if (IsPrepareing)
        {
            PlayAnim(Anim.Back);
        }
    }

    /// <summary>Starts a job's animation, and returns the speed it runs at.</summary>
    protected float BeginJob(string state, float ownSpeed)
    {
        IsPrepareing = false;
        var speed = IsSpeedUpEnable ? GameConstant.NPC.SPEED_UP_WORKING_SPEED : ownSpeed;
        PlayAnim(state, speed);
        return speed;
    }

    protected override void Update()
    {
        base.Update();
        if (currentAnim is Anim.Idle or Anim.IdleAside || !Animator.HasPlayedToEnd())
        {
            return;
        }

        switch (currentAnim)
        {
            case Anim.Retreat:
                PlayAnim(Anim.IdleAside);
                break;
            case Anim.Back when IsPrepareing:
                (IsPrepareing, ReadyToWork) = (false, true);
                break;
            case Anim.Back:
                PlayAnim(Anim.Idle);
                break;
            default:
                FinishJob();
                PlayAnim(Anim.Idle);
                break;
        }
    }

    private void PlayAnim(string state, float speed = 1)
    {
        if (Node.IsActive)
        {
            currentAnim = state;
            Animator.PlayNow(state, speed);
        }
    }
}
