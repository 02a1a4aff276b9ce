/*
 * Opens the default playback device at launch and hangs it on a node that outlives scene changes,
 * registered as the engine's audio service. Play gives a sound its own SDL stream bound to that
 * device and wraps it in a voice. LateUpdate then feeds the voices once a frame and drops those
 * that have ended. The same list of voices decides whether another sound that does not loop may
 * start.
 */
using SDL;
using static SDL.SDL3;

namespace Quorvale.Desktop;

/// <summary>The desktop's sound device. It lasts as long as the node that carries it.</summary>
internal sealed unsafe class SdlAudioOutput : Component, IAudioOutput
{
    /// <summary>
    /// Looping voices count towards this but are not refused by it.
    /// </summary>
    private const int MostVoices = 32;

    // Copies of a sound that start this close together are heard as one that is too loud.
    private const float EchoSeconds = 0.04f;

    private static readonly SDL_AudioSpec Format = new()
    {
        format = SDL_AudioFormat.SDL_AUDIO_S16LE,
        channels = Synthesizer.Channels,
        freq = Synthesizer.SampleRate,
    };

    private readonly ClipSamples samples = new();
    private readonly List<SdlVoice> voices = [];
    private SDL_AudioDeviceID device;

    /// <summary>Gives the launch sound, if the machine has a device for it.</summary>
    public static void Install(GameEngine engine)
    {
        // This must come before SDL starts its audio, since that is when ALSA is searched for
        // devices.
        AlsaChatter.Silence();
        var format = Format;
        var device = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format)
            : 0;
        // Zero stands for a failed start of SDL audio as well as a device that would not open. No
        // service is registered then.
        if (device == 0)
        {
            return;
        }

        var node = new Node("Sound output");
        node.KeepAcrossScenes();
        var output = node.Add<SdlAudioOutput>();
        output.device = device;
        // Not awaited, so the launch goes on. A clip played before its turn comes is rendered
        // through the same cache, not twice.
        output.samples.RenderAll(engine.Host.Content).Forget();
        engine.Host.Services.Add<IAudioOutput>(output);
    }

    public IVoice? Play(AudioClip clip, bool loop, float gain, float pitch)
    {
        if (!IsAlive || (!loop && (voices.Count >= MostVoices || HasJustStarted(clip, gain))))
        {
            return null;
        }

        var format = Format;
        var stream = SDL_CreateAudioStream(&format, &format);
        if (stream == null || !SDL_BindAudioStream(device, stream))
        {
            SDL_DestroyAudioStream(stream);
            return null;
        }

        var voice = new SdlVoice(stream, clip, samples.Of(clip), loop);
        voices.Add(voice);
        // The gain is set before any data is queued, so the first samples are not heard at full
        // volume. Advancing by zero leaves the age at 0 but feeds a clip that is already rendered
        // at once, rather than at the next LateUpdate.
        voice.Adjust(gain, pitch);
        voice.Advance(0);
        return voice;
    }

    protected override void LateUpdate()
    {
        foreach (var voice in voices)
        {
            if (!voice.HasEnded)
            {
                voice.Advance(Time.UnscaledDelta);
            }
        }

        // Ended voices are removed after the loop, because a list must not change while it is
        // enumerated.
        voices.RemoveAll(static voice => voice.HasEnded);
    }

    protected override void OnPause(bool paused) =>
        _ = paused ? SDL_PauseAudioDevice(device) : SDL_ResumeAudioDevice(device);

    protected override void OnDestroy()
    {
        // The voices destroy their streams before the device that they are bound to is closed.
        voices.ForEach(voice => voice.Dispose());
        SDL_CloseAudioDevice(device);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    private bool HasJustStarted(AudioClip clip, float gain)
    {
        foreach (var voice in voices)
        {
            // A louder copy still gets through: against a voice of gain 0.5 that is 0.02 seconds
            // old, a new 0.5 is dropped and a new 0.8 plays. A voice that is fading out does not
            // block its successor.
            if (voice.Clip == clip && voice is { Age: < EchoSeconds, IsStopping: false } && voice.Gain >= gain)
            {
                return true;
            }
        }

        return false;
    }
}
