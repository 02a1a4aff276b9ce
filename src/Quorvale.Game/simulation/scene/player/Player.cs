/// <summary>
/// The avatar: steered with the joystick, it carries goods, cooks, serves at the till and chases the thief.
/// </summary>
public sealed partial class Player : SceneObject
{
    private const float CrossFadeSeconds = 0.2f;

    /// <summary>The part that turns; the restaurant's outfit stands in it.</summary>
    [Authored] private readonly Node rotationObj = null!;

    /// <summary>
    /// Lets the counters work before Init, which replaces this instance and whatever it has
    /// counted.
    /// </summary>
    private SaveModel saveModel = new();
    private Body rigidbody = null!;
    private PlayerModel? playerModel;
    /// <summary>
    /// The state last asked for. IsCatching and Animate decide by it, so a state started without
    /// PlayAnim must be noted here too, as LoadModel does.
    /// </summary>
    private string currentAnim = Anim.Idle;

    public PlayerSO PlayerSo { get; init; } = null!;

    public int Level { get; private set; } = 1;

    private PlayerModel Model => playerModel ?? throw new InvalidOperationException("The player has not been set up.");

    public void Init(SaveModel saveModel, string restaurantID)
    {
        this.saveModel = saveModel;
        // Only reports the bad level. TryApplyLevel ignores it, so Level and the carry capacity
        // keep their starting values.
        if (saveModel.level < 1 || saveModel.level > PlayerSo.MaxLevel)
        {
            Log.Notice($"The saved record {GameCenter.SAVE_KEY} holds level = {saveModel.level}, " +
                "which the player cannot have; it reads as 1.");
        }

        TryApplyLevel(saveModel.level);
        LoadModel(restaurantID);
    }

    public SaveModel GetSaveModel()
    {
        // Upgrade changes only Level, so the record catches up here.
        saveModel.level = Level;
        return saveModel;
    }

    /// <summary>One level up, unless it is at the top. The caller has charged the price.</summary>
    public void Upgrade()
    {
        TryApplyLevel(Level + 1);
        SaveHelper.SaveSoon();
    }

    /// <summary>Drops everything that belongs to the old restaurant, and changes into the new one's outfit.</summary>
    public void OnRestaurantChanged()
    {
        // PutDownTop gives the item to its caller, which must return it to the pool. Each one also
        // counts as a throw.
        while (PutDownTop() is { } item)
        {
            Pools.ReturnToPool(item);
        }

        // The old outfit must last through these calls: StopArrest plays Idle on its animator and
        // may place an emoji by its carry point. LoadModel then destroys it.
        LeaveWorkSpot();
        StopArrest(false);
        StandStill();
        LoadModel(Restaurant.CurrentRestaurantID);
    }

    protected override void OnCreate()
    {
        rigidbody = Node.Require<Body>();
        rigidbody.Reach = AwayFromCamera * CoveredFloor;
        netCircle.SetActive(false);
        RefreshFullMarker();
    }

    protected override void Update()
    {
        if (CameraHelper.MainCamera is null || Restaurant.IsChanging)
        {
            return;
        }

        // Steering goes first, since a move gives up the work spot and ends its run before Animate
        // can take that run for finished.
        Move(ReadJoystick());
        StackGoods();
        Animate();
        WalkIntoWorkSpot();
        ChaseThief();
    }

    private void TryApplyLevel(int level)
    {
        if (level >= 1 && level <= PlayerSo.MaxLevel)
        {
            Level = level;
            carryCapacity = PlayerSo.GetCarryCapacity(level);
            // A new capacity can change whether he is full: with 3 goods, going from room for 3 to
            // room for 4 hides the marker.
            RefreshFullMarker();
        }
    }

    private void LoadModel(string restaurantId)
    {
        playerModel?.Node.Destroy();
        playerModel = SOCenter.Instance.PlayerModelDict[restaurantId].Instantiate<PlayerModel>(rotationObj);
        currentAnim = Anim.Idle;
        playerModel.Animator.PlayNow(Anim.Idle);
    }

    private void Animate()
    {
        // A catch or a work run plays to its end; choosing a stance now would cut it short.
        if (IsCatching || isWorking)
        {
            FinishActionAtItsEnd();
            return;
        }

        // Undoes the faster speed that StartWorking set.
        Model.Animator.Speed = 1;
        // Plays on a change only, because PlayAnim would restart the same state every frame.
        if (ChooseStance() is var stance && stance != currentAnim)
        {
            PlayAnim(stance);
        }
    }

    private void FinishActionAtItsEnd()
    {
        if (!Model.Animator.HasPlayedToEnd())
        {
            return;
        }

        if (IsCatching)
        {
            FinishCatch();
        }
        else
        {
            FinishWork();
        }
    }

    /// <summary>
    /// The first match wins, so the net goes before carrying, whose goods are hidden in a chase.
    /// The walk to a work spot names Move outright, as IsMoving is false while he walks himself in.
    /// </summary>
    private string ChooseStance() => this switch
    {
        { IsArresting: true } => IsMoving ? Anim.MoveNet : Anim.IdleNet,
        { IsPrepareing: true } => Anim.Move,
        { IsCarrying: true } => IsMoving ? Anim.CarryMove : Anim.CarryIdle,
        _ => IsMoving ? Anim.Move : Anim.Idle,
    };

    /// <summary>Fades into a new state, or restarts the one that is playing.</summary>
    private void PlayAnim(string state)
    {
        if (state == currentAnim)
        {
            Model.Animator.Play(state);
        }
        else
        {
            Model.Animator.CrossFade(state, CrossFadeSeconds);
        }

        currentAnim = state;
    }
}
