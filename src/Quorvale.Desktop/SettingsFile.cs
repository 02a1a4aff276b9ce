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

    /// <exception cref="LaunchException">The file is unreadable, or holds something that is not a setting.</exception>
    public static BuildSettings Read(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<BuildSettings>(File.ReadAllText(path), Options)
                ?? throw new JsonException("It holds no object.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or ArgumentException)
        {
            throw new LaunchException($"The settings file {path} cannot be read. {e.Message}");
        }
    }
}
