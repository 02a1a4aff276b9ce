namespace Quorvale.Engine;

/// <summary>A sound device. A host that offers none gives a silent game that otherwise runs the same.</summary>
public interface IAudioOutput
{
    /// <summary>Starts a clip; null when the device has no room for it.</summary>
    IVoice? Play(AudioClip clip, bool loop, float gain, float pitch);
}
