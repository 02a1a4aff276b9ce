/// <summary>
/// A diner. It walks, sits, eats and keeps the facts of its visit; whoever holds it decides where it goes next.
/// </summary>
public sealed partial class Guest : SceneObject, IPoolable
{
    private const float PayEffectHeight = 0.8f;

    [Authored] private readonly GuestHudPresenter guestHudPresenter = null!;
    [Authored] private readonly Node commodityContainer = null!;

    private readonly CarriedGoods carryingCommodities = new();
    /// <summary>
    /// Kept for the whole visit, whereas eatenFoodIDs covers the current stage only and is emptied
    /// by GoToNewDiningPipeline.
    /// </summary>
    private readonly HashSet<string> visitedDiningPipelineIDs = new(capacity: 4);
    private readonly HashSet<string> eatenFoodIDs = new(capacity: 4);
    private float eatEndTime;

    public enum GuestState
    {
        Move,
        Dining,
        WaitingForFood,

        /// <summary>Has finished eating, and waits for its stage to decide what comes next.</summary>
        WaitingForOrder,

        WaitingForTable,
    }

    /// <summary>The pool names a guest after its template.</summary>
    public string ID => Node.Name;

    public bool IsSpecialGuest { get; internal set; }

    public GuestState CurrentState { get; private set; }

    public string? WannaEatID { get; private set; }

    /// <summary>The bill so far.</summary>
    public int NeedToPay { get; private set; }

    public int VisitedDiningPipelineCount => visitedDiningPipelineIDs.Count;

    public IReadOnlySet<string> CurrentPipelineEatenFoodIDs => eatenFoodIDs;

    /// <summary>
    /// Compares with the end time set by TakeMeal: a dish of 4 seconds begun at 10 is finished once
    /// the clock is past 14. It does not tell whether a meal was begun, since a guest who has not
    /// eaten yet can pass too.
    /// </summary>
    public bool IsFinishedEating => Time.Now > eatEndTime;

    public int TotalCarryCount => carryingCommodities.Count;

    public bool IsCarrying => TotalCarryCount > 0;

    public void OnGet() => Node.SetActive(true);

    /// <summary>
    /// Wipes the facts of the visit, because the pool hands the same object out again and OnGet
    /// only activates the node.
    /// </summary>
    public void OnReturn()
    {
        ResetPosture();
        Node.SetActive(false);
        CurrentState = GuestState.Move;
        NeedToPay = 0;
        WannaEatID = null;
        visitedDiningPipelineIDs.Clear();
        eatenFoodIDs.Clear();
        carryingCommodities.Forget();
        HideBubble();
    }

    /// <summary>
    /// If GetDiningPipeline gives null, the guest is not added anywhere and gets no new
    /// destination.
    /// </summary>
    public void Enter(string diningPipelineId) =>
        Restaurant.DiningPipelineManager.GetDiningPipeline(diningPipelineId)?.AddGuest(this);

    /// <summary>
    /// Only records the move; sending the guest there is up to the caller. An id added twice counts
    /// once in VisitedDiningPipelineCount.
    /// </summary>
    public void GoToNewDiningPipeline(string id)
    {
        visitedDiningPipelineIDs.Add(id);
        eatenFoodIDs.Clear();
    }

    public bool HaveVisitedDiningPipeline(string id) => visitedDiningPipelineIDs.Contains(id);

    public int GetCarryCount(string id) => carryingCommodities.CountOf(id);

    public void PickUp(Commodity commodity) => carryingCommodities.Push(commodity);

    public Commodity? PutDown() => carryingCommodities.Pop();

    public Commodity? TopCommodity() => carryingCommodities.Top;

    /// <summary>
    /// Call this after GoTo, not before: each GoTo puts the state back to Move.
    /// </summary>
    public void SetState(GuestState state) => CurrentState = state;

    public void WaitingForOrder() => SetState(GuestState.WaitingForOrder);

    public void WaitingForFood()
    {
        SetState(GuestState.WaitingForFood);
        // The order may still be open at this point; SetWannaEatID then shows the dish when it is
        // chosen, so the two calls can come either way round.
        if (WannaEatID is not null)
        {
            guestHudPresenter.ShowGuestWannerEatWhat(WannaEatID);
        }
    }

    public void WaitingForTable()
    {
        SetState(GuestState.WaitingForTable);
        // The enum member's name doubles as the id given to the HUD, so renaming the member
        // changes what the HUD is asked to show.
        ShowGuestGoTarget(nameof(GuestState.WaitingForTable));
    }

    public void SetWannaEatID(string commodityID)
    {
        WannaEatID = commodityID;
        guestHudPresenter.ShowGuestWannerEatWhat(commodityID);
    }

    public void ClearWannaEatID() => WannaEatID = null;

    /// <summary>Starts on a dish and adds it to the bill. The dish stays with whoever holds it.</summary>
    public void TakeMeal(Commodity food)
    {
        ShowGuestEmoji(GuestEmojiType.Dining);
        eatEndTime = Time.Now + food.EatDuration;
        CurrentState = GuestState.Dining;
        PlayAnim(IsSitting ? Anim.EatSit : Anim.EatStand);
        eatenFoodIDs.Add(food.ID);
        // Billed when eating starts, and per dish: eating the same food twice at 10 leaves one id
        // in eatenFoodIDs but 20 on the bill.
        NeedToPay += food.Price;
    }

    /// <summary>
    /// Plays the payment only; NeedToPay keeps its amount until OnReturn.
    /// </summary>
    public void Pay()
    {
        PlayAnim(Anim.Pay);
        Effects.PlayPayEffect(Node.Position + (Vector3.UnitY * PayEffectHeight));
    }

    public void PayingTheBill() => ShowGuestEmoji(GuestEmojiType.Satisfaction);

    public void ShowGuestEmoji(GuestEmojiType type) => guestHudPresenter.ShowGuestEmoji(type);

    public void ShowGuestGoTarget(string id) => guestHudPresenter.ShowGuestGoTarget(id);

    public void HideBubble() => guestHudPresenter.HideBubble();

    protected override void OnCreate() => pathFollower = Node.Require<PathFollower>();

    protected override void Update()
    {
        UpdateCarry();
        UpdateMove();
        UpdateAnim();
    }

    private void UpdateCarry() => carryingCommodities.StackOn(commodityContainer);
}
