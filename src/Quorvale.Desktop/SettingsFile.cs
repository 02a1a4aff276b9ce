using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorvale.Desktop;

/// <summary>Reads the JSON file that overrides the settings of the build.</summary>
public static class SettingsFile
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Far more than all the settings take, and little enough to read at once.</summary>
    public const int LargestFile = 1 << 20;

    /// <exception cref="LaunchException">
    /// The file is unreadable, not a plain file of a sensible size, or holds something that is not a setting.
    /// </exception>
    public static BuildSettings Read(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<BuildSettings>(ReadBounded(path), Options)
                ?? throw new JsonException("It holds no object.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or ArgumentException)
        {
            throw new LaunchException($"The settings file {path} cannot be read. {e.Message}");
        }
    }

    // A device, a pipe or a huge file would keep the game from ever starting, so only a plain file of a sane size is
    // opened; such things, and an empty file, all report a length of 0. It is read no further than the limit, in case
    // it grows meanwhile.
    private static string ReadBounded(string path)
    {
        if (Directory.Exists(path))
        {
            throw new LaunchException($"The settings file {path} is a folder, not a file.");
        }

        var length = new FileInfo(path).Length;
        if (length is 0 or > LargestFile)
        {
            throw new LaunchException(length == 0
                ? $"The settings file {path} is empty, or is not a plain file."
                : $"The settings file {path} is larger than {LargestFile / 1024} KB, far too large for settings.");
        }

        using var file = File.OpenRead(path);
        var bytes = new byte[LargestFile + 1];
        var read = file.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        if (read > LargestFile)
        {
            throw new LaunchException($"The settings file {path} grew beyond {LargestFile / 1024} KB as it was read.");
        }

        // As a whole file would be read: the mark at its start, if any, tells the encoding.
        using var text = new StreamReader(new MemoryStream(bytes, 0, read));
        return text.ReadToEnd();
    }
}
