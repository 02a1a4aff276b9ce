/// <summary>Plays a scene object's own audio source, if it has one and sound effects are on.</summary>
public static class AudioSourceExtension
{
    public static void PlayEffect(this AudioSource? source, float pitch = 1)
    {
        if (source is not null && SettingManager.IsSoundEffectOpen)
        {
            source.Pitch = pitch;
            source.Play();
        }
    }

    public static void PlayEffect(this AudioSource? source, SEPlayer.SoundEffectType effect)
    {
        if (source is not null
            && SettingManager.IsSoundEffectOpen
            && SEPlayer.Instance.GetAudioClip(effect.ToDescription()) is { } clip)
        {
            source.PlayOneShot(clip, 1);
        }
    }
}
