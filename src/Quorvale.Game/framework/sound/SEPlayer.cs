namespace VLMA.Utility;

/// <summary>Plays the game's short sounds: one-shots on one shared source, continuous ones on pooled sources.</summary>
public sealed partial class SEPlayer : SingletonMono<SEPlayer>
{
    private const int FirstPoolSize = 2;
    private const float NoEnd = -1;

    private readonly Dictionary<string, AudioClip> seDict = [];
    private readonly Queue<ContinuousAudioSource> continuousAudioSourcePool = [];
    private readonly Dictionary<string, ContinuousAudioSource> activeContinuousAudioSources = [];
    private AudioSource oneShotAudioSource = null!;
    private bool isMute;

    public static float GetVolumeBySoundEffectType(SoundEffectType type) =>
        type == SoundEffectType.SpendResource ? 0.4f : 1;

    public void LoadAudioClip() => LoadAudioClipWithLable("Sound", seDict);

    public void LoadAudioClipWithLable(string? lable, Dictionary<string, AudioClip> dict)
    {
        if (lable.IsNullOrEmpty())
        {
            return;
        }

        foreach (var clip in AudioClip.WithLabel(lable))
        {
            dict[clip.Name] = clip;
        }
    }

    /// <summary>A clip for an object that plays it on a source of its own, or null when none has that name.</summary>
    public AudioClip? GetAudioClip(string name) => seDict.GetValueOrDefault(name);

    public void PlayOneShot(SoundEffectType type) =>
        PlayOneShotByName(type.ToDescription(), GetVolumeBySoundEffectType(type));

    public void PlayOneShotByName(string effectName, float volume = 1)
    {
        if (!isMute && GetAudioClip(effectName) is { } clip)
        {
            oneShotAudioSource.PlayOneShot(clip, volume);
        }
    }

    /// <summary>Starts the effect, or starts it again from its beginning when it is running.</summary>
    public void PlayContinuousSound(SoundEffectType type, bool loop) =>
        PlayContinuousSound(type.ToDescription(), GetVolumeBySoundEffectType(type), loop);

    public bool IsPlaying(SoundEffectType type) =>
        activeContinuousAudioSources.TryGetValue(type.ToDescription(), out var sound) && sound.AudioSource.IsPlaying;

    public void StopContinuousSound(SoundEffectType type) => StopContinuousSound(type.ToDescription());

    public void FadeOutContinuousSound(string name, float duration)
    {
        if (activeContinuousAudioSources.TryGetValue(name, out var sound))
        {
            var source = sound.AudioSource;
            sound.EndFade();
            sound.Fade = this.TweenValue(() => source.Volume, volume => source.Volume = volume, 0, duration)
                .OnComplete(() => StopContinuousSound(name));
        }
    }

    /// <summary>Plays another object's source from its beginning, unless muted.</summary>
    public void PlayExternalAudioSource(AudioSource audioSource)
    {
        if (!isMute)
        {
            audioSource.Play();
        }
    }

    public void StopAll()
    {
        foreach (var sound in activeContinuousAudioSources.Values)
        {
            Release(sound);
        }

        activeContinuousAudioSources.Clear();
        oneShotAudioSource.Stop();
    }

    /// <summary>Muting stops everything. Unmuting starts nothing again: a loop's owner does that.</summary>
    public void SetMute(bool mute)
    {
        isMute = mute;
        if (mute)
        {
            StopAll();
        }

        oneShotAudioSource.Mute = mute;
    }

    protected override void OnCreate()
    {
        oneShotAudioSource = Node.Add<AudioSource>();
        for (var i = 0; i < FirstPoolSize; i++)
        {
            continuousAudioSourcePool.Enqueue(AddContinuousSource());
        }
    }

    protected override void Update()
    {
        // A dictionary allows removal while it is walked.
        foreach (var (name, sound) in activeContinuousAudioSources)
        {
            if (sound.EndTime >= 0 && sound.EndTime <= Time.Now)
            {
                StopContinuousSound(name);
            }
        }
    }

    private void PlayContinuousSound(string name, float volume, bool loop)
    {
        if (isMute || GetAudioClip(name) is not { } clip)
        {
            return;
        }

        if (!activeContinuousAudioSources.TryGetValue(name, out var sound))
        {
            sound = continuousAudioSourcePool.TryDequeue(out var idle) ? idle : AddContinuousSource();
            activeContinuousAudioSources[name] = sound;
        }

        sound.EndFade();
        sound.EndTime = loop ? NoEnd : Time.Now + clip.Length;
        sound.AudioSource.Clip = clip;
        sound.AudioSource.Volume = volume;
        sound.AudioSource.Loop = loop;
        sound.AudioSource.Play();
    }

    private void StopContinuousSound(string name)
    {
        if (activeContinuousAudioSources.Remove(name, out var sound))
        {
            Release(sound);
        }
    }

    private ContinuousAudioSource AddContinuousSource() => new(Node.Add<AudioSource>());

    private void Release(ContinuousAudioSource sound)
    {
        // A fade left running would silence the next sound that borrows this source.
        sound.EndFade();
        sound.EndTime = NoEnd;
        sound.AudioSource.Stop();
        continuousAudioSourcePool.Enqueue(sound);
    }

    private sealed class ContinuousAudioSource(AudioSource audioSource)
    {
        public AudioSource AudioSource => audioSource;

        /// <summary>The game time at which a sound that does not loop is over.</summary>
        public double EndTime { get; set; } = NoEnd;

        public Tween? Fade { get; set; }

        public void EndFade()
        {
            Fade?.Kill();
            Fade = null;
        }
    }
}
