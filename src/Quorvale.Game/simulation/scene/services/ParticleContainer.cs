/// <summary>The effects that the whole restaurant shares. Each is moved to where it is needed.</summary>
public sealed class ParticleContainer : Component
{
    [Authored] private readonly ParticleEffect clearEffect = null!;
    [Authored] private readonly AudioSource? clearEffectAS;
    [Authored] private readonly ParticleEffect playerClearEffect = null!;
    [Authored] private readonly AudioSource? playerClearEffectAS;
    [Authored] private readonly ParticleEffect guestPayCoinEffect = null!;
    [Authored] private readonly ParticleEffect upgradeEffect = null!;

    /// <summary>A waiter wipes a seat.</summary>
    public void PlayClearEffect(float duration, Vector3 pos, float audioPitch)
    {
        // There is a single wipe effect, so a run still in progress is cut off and its particles
        // removed before the new duration and place are applied.
        clearEffect.Stop(clear: true);
        clearEffect.Duration = duration;
        PlayAt(clearEffect, pos);
        clearEffectAS.PlayEffect(audioPitch);
    }

    /// <summary>
    /// Cuts the wipe short, picture and sound together; without an authored audio source only the
    /// picture stops.
    /// </summary>
    public void StopClearEffect()
    {
        clearEffect.Stop(clear: true);
        clearEffectAS?.Stop();
    }

    public void PlayPlayerClearEffect(Vector3 pos)
    {
        playerClearEffect.Stop(clear: true);
        PlayAt(playerClearEffect, pos);
        playerClearEffectAS.PlayEffect();
        SEPlayer.Instance.PlayOneShot(SEPlayer.SoundEffectType.StartClear);
    }

    /// <summary>
    /// Unlike the wipes, this does not stop the effect first, so particles of a payment just before
    /// are not cleared here.
    /// </summary>
    public void PlayPayEffect(Vector3 pos) => PlayAt(guestPayCoinEffect, pos);

    public void PlayUpgradeEffect(Vector3 pos) => PlayAt(upgradeEffect, pos);

    /// <summary>
    /// Moves the node before playing, so that the first particles already start at the new place.
    /// </summary>
    private static void PlayAt(ParticleEffect effect, Vector3 position)
    {
        effect.Node.Position = position;
        effect.Play();
    }
}
