using System.Collections.Concurrent;

namespace Quorvale.Desktop;

/// <summary>The samples of every clip, synthesised off the main thread and kept.</summary>
internal sealed class ClipSamples
{
    private readonly ConcurrentDictionary<AudioClip, Task<short[]>> renders = new();

    public Task<short[]> Of(AudioClip clip) =>
        renders.GetOrAdd(clip, static wanted => Task.Run(() => Synthesizer.Render(wanted)));

    /// <summary>Renders all clips, shortest first and one at a time, leaving the other cores to the start.</summary>
    public Task RenderAll(ContentCatalog content) => Task.Run(async () =>
    {
        foreach (var clip in content.All<AudioClip>().OrderBy(clip => clip.Length))
        {
            await Of(clip);
        }
    });
}
