namespace Game.Data;

/// <summary>A porter's record: the first track is the walking speed, the second the load.</summary>
public sealed class PorterSO : NPCSO
{
    public float[] movementSpeeds = null!;
    public int[] carryCapacitys = null!;

    public float GetMovementSpeed(int level) => movementSpeeds.AtLevel(level);

    public int GetCarryCapacity(int level) => carryCapacitys.AtLevel(level);
}
