/// <summary>Serves the queue at the cash desk.</summary>
public sealed class Cashier : PostedNPC
{
    private CashierSO? metaModel;
    private CashierArea? cashierArea;

    public float CashierSpeed { get; private set; }

    /// <summary>
    /// Must come before StartWorking: until an area is set, starting and finishing a job both do
    /// nothing.
    /// </summary>
    public void Prepare(CashierArea area)
    {
        cashierArea = area;
        TakeUpPost();
    }

    /// <summary>
    /// When there is no area, the null check also skips the argument, so BeginJob is not called
    /// either.
    /// </summary>
    public void StartWorking() => cashierArea?.StartCashier(BeginJob(Anim.Cashier, CashierSpeed));

    protected override void FinishJob() => cashierArea?.CashierFinished();

    protected override void OnInit() => metaModel = RecordAs<CashierSO>();

    /// <summary>
    /// Without a record, or at level 0, the previous speed stays.
    /// </summary>
    protected override void OnLevelChanged()
    {
        if (metaModel is not null && Level1 > 0)
        {
            CashierSpeed = metaModel.GetCashingSpeed(Level1);
        }
    }
}
