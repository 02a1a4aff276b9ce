/// <summary>Cooks at one station for as long as the ingredients last.</summary>
public sealed class Chef : PostedNPC
{
    private ChefSO? metaModel;
    private ProcessingArea? processingArea;

    public float ProcessingSpeed { get; private set; }

    public void Prepare(ProcessingArea station)
    {
        processingArea = station;
        TakeUpPost();
    }

    /// <summary>
    /// BeginJob runs first and its result is handed to the station; with no station set by Prepare,
    /// neither call happens.
    /// </summary>
    public void StartWorking() => processingArea?.StartProcessing(BeginJob(Anim.Processing, ProcessingSpeed));

    protected override void FinishJob() => processingArea?.ProcessingFinished();

    protected override void OnInit() => metaModel = RecordAs<ChefSO>();

    /// <summary>
    /// Init runs OnInit before it sets the levels, so the record is already in place here. Both
    /// level tracks lead to this method, but only Level1 affects the speed.
    /// </summary>
    protected override void OnLevelChanged()
    {
        if (metaModel is not null && Level1 > 0)
        {
            ProcessingSpeed = metaModel.GetProcessingSpeed(Level1);
        }
    }
}
