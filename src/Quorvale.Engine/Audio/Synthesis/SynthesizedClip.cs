namespace Quorvale.Engine;

/// <summary>
/// A clip heard through once, for its loudness and for what its end rings over its start. A clip kept whole is all
/// in <see cref="Start"/>; of any other only the start is kept, and the rest is made again whenever it is read.
/// Safe to make on any thread.
/// </summary>
public sealed class SynthesizedClip
{
    private readonly Arrangement arrangement;
    private readonly float scale;

    /// <param name="keepsWhole">False for a long clip, such as music, which would take many megabytes kept.</param>
    public SynthesizedClip(AudioClip clip, bool keepsWhole)
    {
        arrangement = new Arrangement(clip);
        KeptFrames = keepsWhole ? Frames : Math.Min(Frames, arrangement.TailFrames);
        var (left, right) = (new float[KeptFrames], new float[KeptFrames]);
        var loudest = Survey(left, right);
        scale = short.MaxValue * Math.Min(clip.Peak, 1) / loudest;
        Start = GC.AllocateArray<short>(KeptFrames * Synthesizer.Channels, pinned: true);
        for (var i = 0; i < KeptFrames; i++)
        {
            Start[i * Synthesizer.Channels] = (short)(left[i] * scale);
            Start[(i * Synthesizer.Channels) + 1] = (short)(right[i] * scale);
        }
    }

    public AudioClip Clip => arrangement.Clip;

    public int Frames => arrangement.Frames;

    /// <summary>Left and right samples in turn of the first frames, pinned for a device to read in place.</summary>
    public short[] Start { get; }

    public bool IsWhole => KeptFrames == Frames;

    private int KeptFrames { get; }

    /// <summary>A reading from the beginning; each voice needs one of its own.</summary>
    public Reader Read(bool loop) => new(this, loop);

    /// <summary>Keeps the frames that are kept, folds the tail over the start, and finds the loudest sample.</summary>
    private float Survey(float[] keptLeft, float[] keptRight)
    {
        var pass = new ClipPass(arrangement);
        var (left, right) = (new float[ClipPass.BlockFrames], new float[ClipPass.BlockFrames]);
        var loudest = 1e-6f;
        for (var at = 0; at < Frames + arrangement.TailFrames; at += left.Length)
        {
            var count = Math.Min(left.Length, Frames + arrangement.TailFrames - at);
            pass.Next(left.AsSpan(0, count), right.AsSpan(0, count));
            for (var i = 0; i < count; i++)
            {
                var frame = at + i;
                if (frame >= Frames)
                {
                    // What rings on past the end is heard over the beginning, as it would be if the band played on.
                    keptLeft[frame % Frames] += left[i];
                    keptRight[frame % Frames] += right[i];
                }
                else if (frame < KeptFrames)
                {
                    var fade = arrangement.FadeAt(frame);
                    (keptLeft[frame], keptRight[frame]) = (left[i] * fade, right[i] * fade);
                }
                else
                {
                    var fade = arrangement.FadeAt(frame);
                    loudest = Math.Max(loudest, Math.Max(Math.Abs(left[i]), Math.Abs(right[i])) * fade);
                }
            }
        }

        for (var i = 0; i < KeptFrames; i++)
        {
            loudest = Math.Max(loudest, Math.Max(Math.Abs(keptLeft[i]), Math.Abs(keptRight[i])));
        }

        return loudest;
    }

    /// <summary>Plays a clip from its beginning, once or round and round, making what was not kept as it goes.</summary>
    public sealed class Reader(SynthesizedClip clip, bool loop)
    {
        private readonly float[] left = new float[ClipPass.BlockFrames];
        private readonly float[] right = new float[ClipPass.BlockFrames];
        private ClipPass? pass;
        private int frame;

        public bool HasEnded => !loop && frame == clip.Frames;

        /// <summary>Fills the samples, left and right in turn, and tells how many it filled: fewer only at the end.</summary>
        public int Fill(Span<short> samples)
        {
            var filled = 0;
            while (filled < samples.Length && !HasEnded)
            {
                if (frame == clip.Frames)
                {
                    (frame, pass) = (0, null);
                }

                var count = Math.Min((samples.Length - filled) / Synthesizer.Channels, clip.Frames - frame);
                var written = frame < clip.KeptFrames
                    ? FromStart(samples[filled..], Math.Min(count, clip.KeptFrames - frame))
                    : Made(samples[filled..], Math.Min(count, ClipPass.BlockFrames));
                if (written == 0)
                {
                    break;
                }

                (filled, frame) = (filled + (written * Synthesizer.Channels), frame + written);
            }

            return filled;
        }

        private int FromStart(Span<short> samples, int count)
        {
            clip.Start.AsSpan(frame * Synthesizer.Channels, count * Synthesizer.Channels).CopyTo(samples);
            return count;
        }

        private int Made(Span<short> samples, int count)
        {
            if (pass is null)
            {
                pass = new ClipPass(clip.arrangement);
                pass.Skip(frame);
            }

            pass.Next(left.AsSpan(0, count), right.AsSpan(0, count));
            for (var i = 0; i < count; i++)
            {
                var gain = clip.scale * clip.arrangement.FadeAt(frame + i);
                samples[i * Synthesizer.Channels] = (short)(left[i] * gain);
                samples[(i * Synthesizer.Channels) + 1] = (short)(right[i] * gain);
            }

            return count;
        }
    }
}
