namespace Quorvale.Engine;

/// <summary>The effects that have been played and may still have something to show.</summary>
public sealed class Particles
{
    private readonly List<ParticleEffect> effects = [];

    /// <summary>Replaces the contents of the list with the particles of this moment.</summary>
    public void Collect(List<Particle> particles)
    {
        particles.Clear();
        DropFinished();
        foreach (var effect in effects)
        {
            effect.Collect(particles);
        }
    }

    internal void Add(ParticleEffect effect)
    {
        if (!effects.Contains(effect))
        {
            // Without a window nothing collects, so this is the only place where the list shrinks.
            DropFinished();
            effects.Add(effect);
        }
    }

    private void DropFinished() => effects.RemoveAll(static effect => !effect.IsAlive || !effect.IsPlaying);
}
