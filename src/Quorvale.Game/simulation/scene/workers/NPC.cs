/// <summary>A hired worker, who improves along two tracks and hurries during the speed-up boost.</summary>
public abstract class NPC : SceneObject
{
    [Authored] private readonly string? id;
    [Authored] private readonly ParticleEffect speedParticle = null!;

    /// <summary>The key in the registry, the records and the save; unless authored, the node's name.</summary>
    public string ID => id ?? Node.Name;

    /// <summary>Null until the worker has registered, and when the data has no record for it.</summary>
    public NPCSO? NPCSO { get; private set; }

    public int Level1 { get; private set; } = 1;

    public int Level2 { get; private set; } = 1;

    public bool IsLevel1Max => Level1 >= (NPCSO?.Level1MaxLevel ?? 0);

    public bool IsLevel2Max => Level2 >= (NPCSO?.Level2MaxLevel ?? 0);

    /// <summary>The worker's station has been built.</summary>
    public bool IsUnlocked { get; internal set; }

    public Animator Animator { get; init; } = null!;

    protected bool IsSpeedUpEnable { get; private set; }

    /// <summary>
    /// Where he appears when he is hired while the owner stands at a spot: at his post, unless the owner would be seen
    /// on him there. One who keeps to his spot stays on it.
    /// </summary>
    public virtual Vector3 AppearingSpot(Vector3 owner) => Node.Position;

    /// <summary>Applies the record and the saved levels. The registry calls it.</summary>
    public void Init(NPCSO? so, NPCManager.NPCSaveModel saveModel)
    {
        NPCSO = so;
        OnInit();
        SetLevel1(saveModel.level1);
        SetLevel2(saveModel.level2);
    }

    public void SetLevel1(int level)
    {
        Level1 = level;
        OnLevelChanged();
    }

    public void SetLevel2(int level)
    {
        Level2 = level;
        OnLevelChanged();
    }

    protected abstract void OnInit();

    protected abstract void OnLevelChanged();

    /// <summary>The boost has begun or ended.</summary>
    protected virtual void OnSpeedUpChanged()
    {
    }

    /// <summary>The worker's record as its own kind; a missing or mismatched one is reported.</summary>
    protected T? RecordAs<T>()
        where T : NPCSO
    {
        if (NPCSO is not T)
        {
            Log.Error($"The worker '{ID}' has no {typeof(T).Name} record.");
        }

        return NPCSO as T;
    }

    protected override void Update()
    {
        if (IsSpeedUpEnable == Restaurant.IsSpeedUpEnable)
        {
            return;
        }

        IsSpeedUpEnable = !IsSpeedUpEnable;
        if (IsSpeedUpEnable)
        {
            speedParticle.Play();
        }
        else
        {
            speedParticle.Stop();
        }

        OnSpeedUpChanged();
    }
}
