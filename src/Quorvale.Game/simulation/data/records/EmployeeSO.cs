namespace Game.Data;

/// <summary>An employee's record, which has no fields.</summary>
public sealed class EmployeeSO;
