namespace Quorvale.Engine;

/// <summary>One playing of a clip on an <see cref="IAudioOutput"/>.</summary>
public interface IVoice
{
    bool HasEnded { get; }

    void Adjust(float gain, float pitch);

    void Stop();
}
