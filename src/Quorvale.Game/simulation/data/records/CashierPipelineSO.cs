namespace Game.Data;

/// <summary>The last stop on a guest's route.</summary>
public sealed class CashierPipelineSO : PipelineSO;
