/*
 * Checks synthesized sound at two levels: the samples that Synthesizer renders from a clip, and
 * the behaviour of an AudioSource as game frames pass. The sample tests go through Left, which
 * reduces a rendering to one channel of floats, or compare raw samples from a reader with a whole
 * rendering. The source tests run in an empty game, either with no output registered or with
 * FakeOutput, whose voices only remember their last gain and whether they were stopped.
 */
namespace Quorvale.Tests;

public sealed class SoundTests
{
    [Fact]
    public void A_score_sounds_its_notes_at_their_pitches_and_times()
    {
        var samples = Left(TestGame.Content.Load<AudioClip>("test-tone"));

        Assert.Equal(440, Hertz(0.1f, 0.9f), 3f);
        Assert.Equal(0, Hertz(1.1f, 1.45f));
        Assert.Equal(659, Hertz(1.55f, 1.95f), 3f);

        // Counts the upward crossings of zero, one for each cycle, and divides by the seconds: 352
        // crossings in 0.8 s are 440 Hz. One crossing more or less at the edge of the 0.4 s window
        // shifts the result by 2.5 Hz, which the tolerance of 3 allows.
        float Hertz(float from, float to) =>
            Enumerable.Range((int)(from * Synthesizer.SampleRate), (int)((to - from) * Synthesizer.SampleRate))
                .Count(i => samples[i] <= 0 && samples[i + 1] > 0) / (to - from);
    }

    [Fact]
    public void Every_clip_is_audible_leaves_headroom_and_starts_ends_or_loops_without_a_click() =>
        Assert.All(TestGame.Content.All<AudioClip>(), clip =>
        {
            var samples = Left(clip);
            Assert.InRange(samples.Max(Math.Abs), 0.05f, 0.5f);
            if (clip.IsSeamless)
            {
                float[] seam = [.. samples[^200..], .. samples[..200]];
                var jumps = seam.Zip(seam.Skip(1), (a, b) => Math.Abs(a - b)).ToList();
                // With 200 samples on either side, jumps[199] is the step from the clip's last
                // sample to its first. It has to be smaller than the largest step nearby, so the
                // seam does not stand out.
                Assert.True(jumps[199] < jumps.Max(), $"{clip.Name} jumps at its seam");
            }
            else
            {
                // The name stands on both sides only so that a failure tells which clip it was.
                Assert.Equal((clip.Name, 0, 0), (clip.Name, samples[0], samples[^1]));
            }
        });

    [Theory]
    [InlineData("test-tone", false)]
    [InlineData("test-loop", true)]
    public void A_clip_made_as_it_plays_sounds_as_the_clip_kept_whole(string name, bool loop)
    {
        var clip = TestGame.Content.Load<AudioClip>(name);
        var whole = Synthesizer.Render(clip);
        var made = new SynthesizedClip(clip, keepsWhole: false);
        Assert.False(made.IsWhole);

        var reader = made.Read(loop);
        // Room for two passes and ten samples more: a looping reader must run on into a third
        // pass, and one that does not loop must end by itself after the first.
        var heard = new short[(2 * whole.Length) + 10];
        var filled = 0;
        for (var step = 0; filled < heard.Length && !reader.HasEnded; filled += reader.Fill(heard.AsSpan(filled, step)))
        {
            // The loop's own increment reads this many samples after the body has set it. The size
            // varies with the position, 30,000 and then 30,010 if the first read is filled, so
            // that the joins between reads do not fall at a regular distance.
            step = Math.Min(heard.Length - filled, 30_000 + (filled % 7 * 2));
        }

        short[] expected = loop ? [.. whole, .. whole, .. whole[..10]] : whole;
        Assert.Equal(expected.Length, filled);
        Assert.True(expected.AsSpan().SequenceEqual(heard.AsSpan(0, filled)));
    }

    [Fact]
    public void Every_sound_effect_has_its_clip()
    {
        using var game = TestGame.Empty();

        // Both sorted lists must match entirely, so an effect without a clip fails, and so does a
        // labelled clip without an effect.
        Assert.Equal(
            Enum.GetValues<SEPlayer.SoundEffectType>().Select(effect => effect.ToDescription()).Order(),
            AudioClip.WithLabel("Sound").Select(clip => clip.Name).Order());
    }

    [Fact]
    public void A_source_plays_in_real_time_at_its_pitch_without_any_device()
    {
        using var game = TestGame.Empty();
        var source = new Node("Source").Add<AudioSource>();
        source.Clip = Assets.Load<AudioClip>("test-tone");
        // The game clock stands still from here on, so only real time can carry the source
        // forward.
        Time.Scale = 0;

        source.Play();
        game.Wait(1);
        source.Pitch = 2;
        game.Wait(0.45f);
        // One second at pitch 1 and 0.45 s at pitch 2 use up 1.9 s of the clip; the next 0.1 s
        // brings that to 2.1 s, past its end.
        Assert.True(source.IsPlaying);
        game.Wait(0.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Mute_reaches_every_voice_and_hiding_the_source_stops_them()
    {
        var output = new FakeOutput();
        using var game = TestGame.Empty(host => host.Services.Add<IAudioOutput>(output));
        var source = new Node("Source").Add<AudioSource>();
        (source.Clip, source.Loop, source.Volume) = (Assets.Load<AudioClip>("test-tone"), true, 0.5f);

        source.Play();
        source.PlayOneShot(source.Clip, 0.4f);
        game.Wait(5);
        Assert.True(source.IsPlaying);
        // The one-shot's gain is its own 0.4 times the source's volume of 0.5. Voices are listed
        // in the order in which they were started.
        Assert.Equal([0.5f, 0.2f], output.Voices.Select(voice => voice.Gain));

        source.Mute = true;
        game.Step();
        Assert.Equal([0, 0], output.Voices.Select(voice => voice.Gain));

        source.Node.SetActive(false);
        Assert.Equal([true, true], output.Voices.Select(voice => voice.HasEnded));
    }

    private static float[] Left(AudioClip clip) =>
        [.. Synthesizer.Render(clip).Where((_, i) => i % Synthesizer.Channels == 0).Select(sample => sample / 32768f)];

    private sealed class FakeOutput : IAudioOutput
    {
        public List<FakeVoice> Voices { get; } = [];

        public IVoice Play(AudioClip clip, bool loop, float gain, float pitch)
        {
            // The gain passed here is dropped, so a voice stays at 0 until Adjust is called, and
            // the gains the test sees are those the source keeps sending.
            Voices.Add(new FakeVoice());
            return Voices[^1];
        }
    }

    private sealed class FakeVoice : IVoice
    {
        public float Gain { get; private set; }

        public bool HasEnded { get; private set; }

        public void Adjust(float gain, float pitch) => Gain = gain;

        public void Stop() => HasEnded = true;
    }
}
