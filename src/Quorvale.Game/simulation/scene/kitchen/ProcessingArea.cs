/// <summary>A cooking station: one of each ingredient becomes a dish, by the player, the chef or on its own.</summary>
public sealed class ProcessingArea : Construction
{
    /// <summary>How far into its animation the machine rests between dishes.</summary>
    private const float RestingPoseSeconds = 1;

    [Authored] private readonly Node processingContainer = null!;
    [Authored] private readonly Node genPoint = null!;
    [Authored] private readonly Animator animator = null!;
    [Authored] private readonly ParticleEffect? processingEffect;
    [Authored] private readonly AudioSource? processingAudioSources;

    /// <summary>The ingredients in the pot. They stay there when a cycle is interrupted.</summary>
    private readonly List<Commodity> processingCommodities = new(capacity: 4);

    /// <summary>
    /// Null until OnLevelChanged finds a model for the level; an automatic station cannot start
    /// before then.
    /// </summary>
    private ProcessingAreaLevelModel? levelModel;
    private bool isProcessing;
    /// <summary>
    /// Set only for a cycle the player started, and cleared with isProcessing in EndCycle.
    /// CookByPlayer uses it to leave the player's own cycle alone while it interrupts any other.
    /// </summary>
    private bool isPlayerProcessing;

    public ProcessingAreaSo MetaModel { get; init; } = null!;

    /// <summary>The drop-off for the ingredients.</summary>
    public SettleUnit ResourceUnit { get; init; } = null!;

    public StockPoint FoodStockPoint { get; init; } = null!;

    /// <summary>The zone where the player cooks; an automatic station needs none.</summary>
    public PlayerTrigger? ProcessingTrigger { get; init; }

    public Chef? Chef { get; init; }

    /// <summary>Where whoever cooks stands, and faces.</summary>
    public Node ChefPoint { get; init; } = null!;

    public string FoodCommodityID => MetaModel.foodCommodityID;

    /// <summary>There is room for a dish, and there are ingredients for it.</summary>
    public bool CanStartCycle => !FoodStockPoint.IsFull && (processingCommodities.Count > 0 || HasEveryIngredient());

    public int GetCommodityCount(string id) => ResourceUnit.GetCount(id);

    public void StartProcessing(float speed)
    {
        // A pot left filled by ForceStopProcessing is cooked as it is, so an interrupted dish
        // costs no second set of ingredients. Room for the dish is not checked here; CanStartCycle
        // answers that.
        if (processingCommodities.Count == 0)
        {
            TakeIngredients();
        }

        processingEffect?.Play();
        processingAudioSources.PlayEffect(pitch: speed);
        isProcessing = true;
        animator.Restart(speed);
    }

    public void StartProcessingByPlayer(float speed)
    {
        StartProcessing(speed);
        isPlayerProcessing = true;
    }

    public void ProcessingFinished()
    {
        // While the restaurant changes, no dish is made and the cycle stays open: pot and flags
        // are untouched, so an automatic station tries again on its next Update.
        if (Restaurant.IsChanging)
        {
            return;
        }

        foreach (var ingredient in processingCommodities)
        {
            Pools.ReturnToPool(ingredient);
        }

        // Must be emptied before the next cycle, or StartProcessing would take the pot for filled
        // and cook items already back in the pool.
        processingCommodities.Clear();
        var dish = Pools.Place(FoodCommodityID, genPoint.Position, genPoint.Rotation);
        // The stock may refuse the dish, and a refused item stays with the caller, so it goes back
        // to the pool here.
        if (!FoodStockPoint.Add(dish))
        {
            Pools.ReturnToPool(dish);
        }

        EndCycle(RestingPoseSeconds);
    }

    public void ForceStopProcessing() => EndCycle(0);

    protected override void OnCreate()
    {
        base.OnCreate();
        // StackStockPoint refuses an item whose id differs from its own, so this has to be set
        // before the first dish is added.
        FoodStockPoint.CommodityID = FoodCommodityID;
    }

    protected override void Start()
    {
        base.Start();
        animator.HoldAt(0);
    }

    protected override void Update()
    {
        if (!IsUnlocked)
        {
            return;
        }

        if (MetaModel.automaticProcessing)
        {
            CookAutomatically();
        }
        else if (ProcessingTrigger is { IsPlayerInTrigger: true })
        {
            CookByPlayer();
        }
        else
        {
            CookByChef();
        }
    }

    protected override void OnLevelChanged()
    {
        // A level without a model keeps the previous model and capacities.
        if (MetaModel.GetLevelModel(Level) is { } model)
        {
            levelModel = model;
            FoodStockPoint.Capacity = model.foodCommodityCapacity;
            ResourceUnit.Capacity = model.singleResourceCommodityCapacity;
            ResourceUnit.ChangeBillboardState(true);
        }
    }

    protected override void OnUnlocked()
    {
    }

    private void CookAutomatically()
    {
        // Finishing and starting are separate branches, so the next dish starts on a later Update
        // at the earliest.
        if (isProcessing && animator.HasPlayedToEnd())
        {
            ProcessingFinished();
        }
        else if (!isProcessing && CanStartCycle && levelModel is not null)
        {
            StartProcessing(levelModel.automaticProcessingSpeed);
        }
    }

    private void CookByChef()
    {
        // Without a chef, or with a locked one, the station waits for the player.
        if (Chef is not { IsUnlocked: true, IsPrepareing: false } || isProcessing)
        {
            return;
        }

        if (!Chef.ReadyToWork)
        {
            Chef.Prepare(this);
        }
        else if (CanStartCycle)
        {
            Chef.StartWorking();
        }
    }

    private void CookByPlayer()
    {
        if (isPlayerProcessing)
        {
            return;
        }

        if (Player.ReadyToWork && CanStartCycle)
        {
            Player.StartWorking();
        }
        else if (Player.CanBeCalledToWork)
        {
            Player.Prepare(this);
            // The player's own cycle has returned above, so this one was started by someone else.
            // Its ingredients stay in the pot for the player to cook.
            if (isProcessing)
            {
                ForceStopProcessing();
            }

            Chef?.Retreat();
        }
    }

    private bool HasEveryIngredient()
    {
        foreach (var id in MetaModel.resourceCommodityIDs)
        {
            // An id without a stock also counts as 0. With two ingredients, counts of 3 and 0
            // fail, while 1 and 1 pass.
            if (GetCommodityCount(id) == 0)
            {
                return false;
            }
        }

        return true;
    }

    private void TakeIngredients()
    {
        foreach (var id in MetaModel.resourceCommodityIDs)
        {
            if (ResourceUnit.Take(id) is { } item)
            {
                // The last argument hides the item once it has glided into the pot; it stays in
                // processingCommodities until ProcessingFinished returns it to the pool.
                item.SetPosAndRotation(processingContainer.Position, processingContainer.Rotation, true);
                processingCommodities.Add(item);
            }
        }
    }

    private void EndCycle(float poseSeconds)
    {
        isProcessing = isPlayerProcessing = false;
        animator.HoldAt(poseSeconds);
        processingAudioSources?.Stop();
    }
}
