using System.Collections.Concurrent;

namespace Quorvale.Desktop;

/// <summary>The sound of every clip, synthesised off the main thread once and kept for the rest of the run.</summary>
internal sealed class ClipSamples
{
    // Longer clips, which is the music, are made again as they play: kept whole, the music alone would hold 16 MB.
    private const float LongestKeptSeconds = 20;

    private readonly ConcurrentDictionary<AudioClip, Task<SynthesizedClip>> renders = new();

    public Task<SynthesizedClip> Of(AudioClip clip) =>
        renders.GetOrAdd(clip, static wanted => Task.Run(() => new SynthesizedClip(wanted, IsKept(wanted))));

    /// <summary>Renders all clips, shortest first and one at a time, leaving the other cores to the start.</summary>
    public Task RenderAll(ContentCatalog content) => Task.Run(async () =>
    {
        foreach (var clip in content.All<AudioClip>().OrderBy(clip => clip.Length))
        {
            await Of(clip);
        }
    });

    private static bool IsKept(AudioClip clip) => clip.Length <= LongestKeptSeconds;
}
