namespace Game.Data;

/// <summary>A waiter's record: the first track is the walking speed, the second the clearing speed.</summary>
public sealed class WaiterSO : NPCSO
{
    public float[] movementSpeeds = null!;
    public float[] clearSpeeds = null!;

    public float GetMovementSpeed(int level) => movementSpeeds.AtLevel(level);

    public float GetClearSpeed(int level) => clearSpeeds.AtLevel(level);
}
