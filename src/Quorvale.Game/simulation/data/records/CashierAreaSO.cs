namespace Game.Data;

/// <summary>A cash desk's record.</summary>
public sealed class CashierAreaSO
{
    public string id = "";
}
