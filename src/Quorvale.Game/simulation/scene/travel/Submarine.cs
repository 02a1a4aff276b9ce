/// <summary>Takes the player down to the sea bed.</summary>
public sealed class Submarine : Vehicle
{
    [Authored] private readonly ParticleEffect effect = null!;

    protected override SEPlayer.SoundEffectType EngineSound => SEPlayer.SoundEffectType.Submarine;

    public override void Go()
    {
        effect.Play();
        base.Go();
    }
}
