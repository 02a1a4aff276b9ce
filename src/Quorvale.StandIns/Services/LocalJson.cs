using System.Text.Json;

namespace Quorvale.StandIns;

/// <summary>Reads the optional files in the data folder that set the stand-ins' answers.</summary>
internal static class LocalJson
{
    /// <summary>The members of the file's object. A file that is missing or malformed has none.</summary>
    public static Dictionary<string, JsonElement> Read(string? dataFolder, string fileName)
    {
        if (string.IsNullOrEmpty(dataFolder))
        {
            return [];
        }

        var path = Path.Combine(dataFolder, fileName);
        try
        {
            return File.Exists(path)
                ? JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(path)) ?? []
                : [];
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Notice($"Ignoring {path}: {error.Message}");
            return [];
        }
    }
}
