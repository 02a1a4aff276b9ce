namespace Quorvale.Engine;

/// <summary>Emits particles from its node. It only notes the time when played: particles are made when drawn.</summary>
public sealed class ParticleEffect : Component
{
    private readonly List<Mote> motes = [];
    private float startTime;
    private float stopTime = float.NegativeInfinity;
    private float emittedUntil;
    private Vector3 emittedAt;
    private bool isBurstDue;

    public ParticleEmitter[] Emitters { get; set; } = [];

    /// <summary>Seconds of emitting from the next <see cref="Play"/>.</summary>
    public float Duration { get; set; }

    /// <summary>Emits until it is stopped or hidden.</summary>
    public bool Loop { get; set; }

    /// <summary>Plays whenever the node is shown.</summary>
    public bool Autoplay { get; set; }

    /// <summary>Scales the whole effect.</summary>
    public float Size { get; set; } = 1;

    /// <summary>True while it emits, and until the last particle must have died.</summary>
    public bool IsPlaying => Time.Now < stopTime + LongestLife();

    /// <summary>Starts emitting afresh. Particles that are already in the air live on.</summary>
    public void Play()
    {
        startTime = emittedUntil = Time.Now;
        stopTime = Loop ? float.PositiveInfinity : startTime + Math.Max(Duration, 0);
        emittedAt = Node.Position;
        isBurstDue = true;
        Launch.State<Particles>().Add(this);
    }

    /// <summary>Stops emitting; <paramref name="clear"/> also removes the particles in the air.</summary>
    public void Stop(bool clear = false)
    {
        stopTime = clear ? float.NegativeInfinity : Math.Min(stopTime, Time.Now);
        if (clear)
        {
            motes.Clear();
        }
    }

    internal void Collect(List<Particle> particles)
    {
        var now = Time.Now;
        if (!Loop || IsActive)
        {
            Emit(now);
        }

        for (var i = motes.Count - 1; i >= 0; i--)
        {
            if (now < motes[i].Birth + motes[i].Life)
            {
                particles.Add(motes[i].At(now));
            }
            else
            {
                motes[i] = motes[^1];
                motes.RemoveAt(motes.Count - 1);
            }
        }
    }

    protected override void OnEnable()
    {
        if (Autoplay)
        {
            Play();

            // Scenery should look as if it had been going all along.
            startTime = emittedUntil -= Loop ? LongestLife() : 0;
        }
    }

    protected override void OnDisable()
    {
        if (Loop && Autoplay)
        {
            Stop(clear: true);
        }
    }

    /// <summary>Makes the particles that were born since the last drawn frame and could still be alive.</summary>
    private void Emit(float now)
    {
        var position = Node.Position;
        var rotation = Node.Rotation;
        foreach (var emitter in Emitters)
        {
            for (var i = 0; isBurstDue && i < emitter.Burst; i++)
            {
                motes.Add(emitter.Spawn(i, startTime, emittedAt, rotation, Size));
            }

            var since = Math.Max(emittedUntil, now - emitter.Life.Y);
            var first = (int)MathF.Ceiling((since - startTime) * emitter.Rate);
            var end = (Math.Min(now, stopTime) - startTime) * emitter.Rate;
            for (var index = first; index < end; index++)
            {
                var birth = startTime + (index / emitter.Rate);
                var along = now > emittedUntil ? (birth - emittedUntil) / (now - emittedUntil) : 1;
                motes.Add(emitter.Spawn(index, birth, Vector3.Lerp(emittedAt, position, along), rotation, Size));
            }
        }

        (emittedUntil, emittedAt, isBurstDue) = (now, position, false);
    }

    private float LongestLife()
    {
        var longest = 0f;
        foreach (var emitter in Emitters)
        {
            longest = Math.Max(longest, emitter.Life.Y);
        }

        return longest;
    }
}
