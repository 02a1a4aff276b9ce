namespace Game.Data.Tutorial;

/// <summary>One tutorial step: when it starts, where it points and when it is done.</summary>
public sealed class TutorialSO
{
    /// <summary>The step's key in its table.</summary>
    public string ID { get; internal set; } = "";

    public TutorialTriggerType TriggerType { get; init; }

    public string TriggerParam { get; init; } = "";

    public TutorialPointerType PointerType { get; init; }

    public string PointerParam { get; init; } = "";

    /// <summary>A note for authors; the arrow goes by the pointer's type and parameter.</summary>
    public Vector3 PointerPosition { get; init; }

    public TutorialEndConditionType EndConditionType { get; init; }

    public string EndConditionParam { get; init; } = "";

    // Steps are judged every frame, so their parameters are split only once.
    internal string[] TriggerArguments => field ??= TriggerParam.Split(',');

    internal string[] EndConditionArguments => field ??= EndConditionParam.Split(',');
}
