/// <summary>A dining stage: it takes guests in, feeds them and hands them back to the routing.</summary>
public abstract class DiningPipeline : SceneObject
{
    public DiningPipelineSO MetaModel { get; init; } = null!;

    public string ID => MetaModel.id;

    /// <inheritdoc cref="DiningPipelineSO.weight"/>
    public virtual int Weight => MetaModel.weight;

    /// <inheritdoc cref="DiningPipelineSO.additionalGuestCapacity"/>
    public virtual int AdditionalGuestCapacity => MetaModel.additionalGuestCapacity;

    public abstract bool IsUnlocked { get; }

    public abstract bool IsFull { get; }

    public bool IsUnLockedAndNotFull => IsUnlocked && !IsFull;

    public void AddGuest(Guest guest)
    {
        guest.GoToNewDiningPipeline(ID);
        guest.ShowGuestGoTarget(ID);
        OnAddGuest(guest);
    }

    protected abstract void OnAddGuest(Guest guest);

    protected override void OnCreate() => Restaurant.DiningPipelineManager.Register(this);
}
