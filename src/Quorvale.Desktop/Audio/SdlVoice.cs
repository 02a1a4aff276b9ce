using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quorvale.Desktop;

/// <summary>One playing clip: a stream of its own, which SDL resamples and mixes with the others.</summary>
internal sealed unsafe class SdlVoice(SDL_AudioStream* stream, AudioClip clip, Task<SynthesizedClip> sound, bool loop)
    : IVoice, IDisposable
{
    // Cutting a sound off clicks.
    private const float FadeSeconds = 0.08f;

    // Enough for a loop to play through the longest stall of the main thread, such as loading a restaurant.
    private const int QueuedBytesAhead = 10 * Synthesizer.SampleRate * Synthesizer.Channels * sizeof(short);

    // What is made at a time of a clip that is not kept whole.
    private const int MadeSamples = Synthesizer.SampleRate * Synthesizer.Channels;

    private float fade = 1;
    private bool isQueued;
    private SynthesizedClip.Reader? reader;
    private short[]? made;
    private Task<int>? making;

    public AudioClip Clip => clip;

    public float Gain { get; private set; }

    /// <summary>Seconds since it was started.</summary>
    public float Age { get; private set; }

    public bool IsStopping { get; private set; }

    public bool HasEnded { get; private set; }

    public void Adjust(float gain, float pitch)
    {
        if (!HasEnded)
        {
            Gain = gain;
            SDL_SetAudioStreamGain(stream, gain * fade);
            SDL_SetAudioStreamFrequencyRatio(stream, pitch);
        }
    }

    public void Stop() => IsStopping = true;

    /// <summary>Keeps the stream fed and faded, and ends the voice when it has nothing more to play.</summary>
    public void Advance(float seconds)
    {
        Age += seconds;
        if (IsStopping)
        {
            fade = Math.Max(0, fade - (seconds / FadeSeconds));
            SDL_SetAudioStreamGain(stream, Gain * fade);
        }
        else if (sound.IsCompleted)
        {
            var heard = sound.GetAwaiter().GetResult();
            if (heard.IsWhole)
            {
                FeedWhole(heard.Start);
            }
            else
            {
                FeedMade(heard);
            }
        }

        if (fade == 0 || (isQueued && !loop && SDL_GetAudioStreamQueued(stream) == 0))
        {
            Dispose();
        }
    }

    public void Dispose()
    {
        if (!HasEnded)
        {
            HasEnded = true;
            SDL_DestroyAudioStream(stream);
        }
    }

    private void FeedWhole(short[] pinned)
    {
        if (loop ? SDL_GetAudioStreamQueued(stream) > QueuedBytesAhead : isQueued)
        {
            return;
        }

        var start = Marshal.UnsafeAddrOfPinnedArrayElement(pinned, 0);
        SDL_PutAudioStreamDataNoCopy(stream, start, pinned.Length * sizeof(short), null, 0);
        Queued();
    }

    /// <summary>The next second is made on another thread while the stream plays what it has.</summary>
    private void FeedMade(SynthesizedClip heard)
    {
        if (making is { IsCompleted: true })
        {
            var count = making.GetAwaiter().GetResult();
            fixed (short* start = made)
            {
                SDL_PutAudioStreamData(stream, (nint)start, count * sizeof(short));
            }

            making = null;
            if (reader!.HasEnded)
            {
                Queued();
                return;
            }
        }

        if (making is null && !isQueued && SDL_GetAudioStreamQueued(stream) <= QueuedBytesAhead)
        {
            var (next, samples) = (reader ??= heard.Read(loop), made ??= new short[MadeSamples]);
            making = Task.Run(() => next.Fill(samples));
        }
    }

    private void Queued()
    {
        isQueued = true;
        if (!loop)
        {
            SDL_FlushAudioStream(stream);
        }
    }
}
