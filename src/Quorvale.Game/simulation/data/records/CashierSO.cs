namespace Game.Data;

/// <summary>A cashier's record: the first track is the speed at the till.</summary>
public sealed class CashierSO : NPCSO
{
    public float[] cashingSpeeds = null!;

    public float GetCashingSpeed(int level) => cashingSpeeds.AtLevel(level);
}
