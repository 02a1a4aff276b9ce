namespace Game.Sound;

/// <summary>Plays the background music.</summary>
public sealed class SoundPresenter : SingletonMono<SoundPresenter>
{
    private const float FadeSeconds = 1;

    private AudioSource audioSource = null!;
    private AudioClip? currentBGM;
    private Tween? seq;

    public void Init() => currentBGM ??= Assets.Load<AudioClip>(GameConstant.Sound.BGM.MAIN);

    /// <summary>Starts the music from its beginning, unless it is switched off or not loaded yet.</summary>
    public void PlayBGM()
    {
        if (SettingManager.IsMusicOpen && currentBGM is not null)
        {
            PlayCurrent();
        }
    }

    public void StopBGM() => audioSource.Stop();

    public void AutoChangeBGM() => ChangeBGM();

    /// <summary>Fades over to the current clip when another one is on the source.</summary>
    public void ChangeBGM()
    {
        if (currentBGM == audioSource.Clip || !SettingManager.IsMusicOpen)
        {
            return;
        }

        if (!audioSource.IsPlaying)
        {
            PlayBGM();
        }

        seq?.Kill();
        seq = this.Sequence().Append(FadeTo(0)).AppendCallback(PlayCurrent).Append(FadeTo(1)).Unscaled();
    }

    public AudioSource MainBGMAudioSource() => audioSource;

    protected override void OnCreate()
    {
        audioSource = Node.Add<AudioSource>();
        audioSource.Volume = 1;
        audioSource.Loop = true;
    }

    private void PlayCurrent()
    {
        audioSource.Clip = currentBGM;
        audioSource.Play();
    }

    private Tween FadeTo(float volume) =>
        this.TweenValue(() => audioSource.Volume, value => audioSource.Volume = value, volume, FadeSeconds);
}
