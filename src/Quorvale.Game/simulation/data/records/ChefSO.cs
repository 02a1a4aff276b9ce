namespace Game.Data;

/// <summary>A chef's record: the first track is the cooking speed.</summary>
public sealed class ChefSO : NPCSO
{
    public float[] processingSpeeds = null!;

    public float GetProcessingSpeed(int level) => processingSpeeds.AtLevel(level);
}
