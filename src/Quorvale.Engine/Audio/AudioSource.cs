namespace Quorvale.Engine;

/// <summary>Plays one clip at a time, and any number of one-shots over it. Sound runs on unscaled time.</summary>
public sealed class AudioSource : Component
{
    // Distances from the middle of the picture, in screen heights.
    private const float FullVolumeWithin = 0.15f;
    private const float SilentBeyond = 0.6f;

    private readonly List<(IVoice Voice, float Volume)> oneShots = [];
    private IVoice? voice;
    private bool isStarted;
    private float secondsLeft;
    private float measuredAt;
    private float pitch = 1;

    public AudioClip? Clip { get; set; }

    public float Volume { get; set; } = 1;

    /// <summary>The speed of playing, which raises the pitch with it.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            if (isStarted)
            {
                (secondsLeft, measuredAt) = (SecondsLeft, Time.Unscaled);
            }

            pitch = value;
        }
    }

    /// <summary>Whether the next <see cref="Play"/> repeats until it is stopped.</summary>
    public bool Loop { get; set; }

    public bool Mute { get; set; }

    /// <summary>Whether it fades as its node leaves the picture.</summary>
    public bool Positional { get; set; }

    /// <summary>Whether <see cref="Clip"/> is playing; one-shots do not count.</summary>
    public bool IsPlaying => isStarted && SecondsLeft > 0;

    private static IAudioOutput? Output => GameEngine.Current.Host.Services.Find<IAudioOutput>();

    private float SecondsLeft => secondsLeft - ((Time.Unscaled - measuredAt) * Pitch);

    private float Gain => Mute ? 0 : Volume * (Positional ? Nearness() : 1);

    /// <summary>Starts <see cref="Clip"/> from its beginning.</summary>
    public void Play()
    {
        StopClip();
        if (Clip is not null && IsActive)
        {
            (isStarted, secondsLeft, measuredAt) = (true, Loop ? float.PositiveInfinity : Clip.Length, Time.Unscaled);
            voice = Output?.Play(Clip, Loop, Gain, Pitch);
        }
    }

    /// <summary>Plays a clip once, leaving whatever else is playing alone. Without a clip it does nothing.</summary>
    public void PlayOneShot(AudioClip? clip, float volume = 1)
    {
        if (clip is not null && IsActive && Output is { } output && Gain > 0 &&
            output.Play(clip, loop: false, Gain * volume, Pitch) is { } shot)
        {
            oneShots.Add((shot, volume));
        }
    }

    /// <summary>Stops the clip and the one-shots.</summary>
    public void Stop()
    {
        StopClip();
        foreach (var shot in oneShots)
        {
            shot.Voice.Stop();
        }

        oneShots.Clear();
    }

    protected override void LateUpdate()
    {
        if (voice is null && oneShots.Count == 0)
        {
            return;
        }

        var gain = Gain;
        voice = voice is { HasEnded: false } ? voice : null;
        voice?.Adjust(gain, Pitch);
        oneShots.RemoveAll(static shot => shot.Voice.HasEnded);
        foreach (var shot in oneShots)
        {
            shot.Voice.Adjust(gain * shot.Volume, Pitch);
        }
    }

    protected override void OnDisable() => Stop();

    private void StopClip()
    {
        voice?.Stop();
        (voice, isStarted) = (null, false);
    }

    private float Nearness()
    {
        if (Camera.Main is not { } camera)
        {
            return 1;
        }

        var middle = new Vector2(Screen.Width, Screen.Height) / 2;
        var distance = Vector2.Distance(camera.WorldToScreen(Node.Position), middle) / Screen.Height;
        var nearness = Math.Clamp((SilentBeyond - distance) / (SilentBeyond - FullVolumeWithin), 0, 1);
        return nearness * nearness;
    }
}
