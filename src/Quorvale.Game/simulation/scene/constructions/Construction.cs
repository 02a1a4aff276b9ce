/// <summary>Something that can be built. While it is locked the player pays for it at its unlock trigger.</summary>
public abstract partial class Construction : SceneObject
{
    [Authored] private readonly string? id;
    [Authored] private readonly Node? lookPoint;

    /// <summary>The key in the registry, the records and the save; unless authored, the node's name.</summary>
    public string ID => id ?? Node.Name;

    /// <summary>Null until the construction has registered, and when the data has no record for it.</summary>
    public ConstructionSO? ConstructionSO { get; private set; }

    /// <summary>The working body, shown once it is built and while it is previewed.</summary>
    public Node FunctionObjectContainer { get; init; } = null!;

    public UnlockTriggerPresenter UnlockTrigger { get; init; } = null!;

    /// <summary>0 while locked; -1 until the saved level has been applied.</summary>
    public int Level
    {
        get;
        protected set
        {
            if (field != value)
            {
                field = value;
                OnLevelChanged();
            }
        }
    } = -1;

    public virtual bool IsUnlocked => Level > 0 || ConstructionSO is { IsFree: true };

    public int Score => ConstructionSO?.GetLevelToScore(Level) ?? 0;

    /// <summary>Where the camera looks to show this construction.</summary>
    public Node LookPointTrans => lookPoint ?? Node;

    public Vector3 UnlockTriggerPos => UnlockTrigger.Node.Position;

    public bool IsUnlockTriggerShowing => UnlockTrigger.Node.ActiveSelf;

    protected static ConstructionManager Registry => Restaurant.ConstructionManager;

    /// <summary>Applies the record and the saved state. The registry calls it.</summary>
    public void Init(ConstructionSO? so, ConstructionManager.ConstructionSaveModel saveModel)
    {
        if (so is null)
        {
            Log.Error($"The construction '{ID}' has no record.");
        }

        ConstructionSO = so;
        Level = saveModel.level;
        PaidCoinCount = saveModel.paidCoinCount;
        if (!IsUnlocked && so is not null)
        {
            UnlockTrigger.OnPlayerEnterTrigger += BeginPaying;
            UnlockTrigger.OnPlayerExitTrigger += EndPaying;
            UnlockTrigger.InitBillboardView(so, ResidualCoinCount);
        }

        RefreshUnlockedState();
    }

    /// <summary>Builds it. Only the registry calls this, since it also offers what comes next.</summary>
    public void Unlock()
    {
        if (!IsUnlocked)
        {
            Level = 1;
            RefreshUnlockedState();
            OnUnlocked();
            PopIn();
        }
    }

    /// <summary>One level up. The registry has checked the price and the top level.</summary>
    public void Upgrade() => Level++;

    public void SetUnlockTriggerActive(bool active) => UnlockTrigger.Node.SetActive(active);

    protected abstract void OnLevelChanged();

    /// <summary>It has just been built; not called for what was built in an earlier visit.</summary>
    protected abstract void OnUnlocked();

    protected override void OnCreate()
    {
        RecordMaterials();
        Restaurant.Register(this);
    }

    protected override void Start()
    {
        // A price can fall below what was already paid.
        if (!IsUnlocked && ConstructionSO is not null && ResidualCoinCount <= 0)
        {
            Registry.UnlockConstruction(ID);
        }

        SetUnlockTriggerActive(!IsUnlocked && Registry.NeedShowUnlockTrigger(ID));
    }

    private void RefreshUnlockedState()
    {
        FunctionObjectContainer.SetActive(IsUnlocked);
        SetUnlockTriggerActive(!IsUnlocked);
        if (IsUnlocked)
        {
            RestoreMaterials();
            UnlockTrigger.OnPlayerEnterTrigger -= BeginPaying;
            UnlockTrigger.OnPlayerExitTrigger -= EndPaying;
        }
    }
}
