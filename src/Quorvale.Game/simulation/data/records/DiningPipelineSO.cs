namespace Game.Data;

/// <summary>A dining stage's pull on guests.</summary>
public sealed class DiningPipelineSO : PipelineSO
{
    /// <summary>How often guests choose this stage, against the weights of the others.</summary>
    public int weight;

    /// <summary>How many more guests the restaurant admits once the stage is open.</summary>
    public int additionalGuestCapacity;
}
