/*
 * Renders each audio clip in the game content and writes it as 16-bit WAV named after the clip,
 * creating the folder if needed and overwriting files of the same name.
 */
using System.CommandLine;
using System.Runtime.InteropServices;
using Quorvale.Desktop;

namespace Quorvale.Dev;

/// <summary><c>./dev sounds</c>.</summary>
public static class SoundsCommand
{
    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR");
        var command = new Command("sounds", "Write every clip as a WAV file, to listen to or to measure.") { folder };
        command.SetAction(result =>
        {
            var target = result.GetRequiredValue(folder);
            target.Create();
            foreach (var clip in GameContent.Open().All<AudioClip>())
            {
                WriteWave(Path.Combine(target.FullName, $"{clip.Name}.wav"), Synthesizer.Render(clip));
            }
        });
        return command;
    }

    private static void WriteWave(string path, short[] samples)
    {
        // The RIFF size leaves out its own eight bytes: 4 for WAVE, 8 + 16 for the format chunk
        // and 8 for the data chunk's header make 36. With 1000 samples, 2000 bytes, the field
        // holds 2036 and the file is 2044 long.
        const int HeaderBytes = 36;
        const int FormatBytes = 16;
        const short Uncompressed = 1;
        const short FrameBytes = Synthesizer.Channels * sizeof(short);

        var data = MemoryMarshal.AsBytes(samples.AsSpan());
        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        file.Write(HeaderBytes + data.Length);
        file.Write("WAVEfmt "u8);
        file.Write(FormatBytes);
        file.Write(Uncompressed);
        // The argument's type picks the overload and so the field's width; without the cast an int
        // would take four bytes and shift all that follows.
        file.Write((short)Synthesizer.Channels);
        file.Write(Synthesizer.SampleRate);
        file.Write(Synthesizer.SampleRate * FrameBytes);
        file.Write(FrameBytes);
        file.Write((short)(8 * sizeof(short)));
        file.Write("data"u8);
        file.Write(data.Length);
        file.Write(data);
    }
}
