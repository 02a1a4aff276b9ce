/// <summary>Flies the player to the next restaurant.</summary>
public sealed class Helicopter : Vehicle
{
    protected override SEPlayer.SoundEffectType EngineSound => SEPlayer.SoundEffectType.Plane;
}
