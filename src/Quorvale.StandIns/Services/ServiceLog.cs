using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorvale.StandIns;

/// <summary>What the stand-ins were given, a line each, in <c>services.log</c>. The oldest lines make room.</summary>
public sealed class ServiceLog(string? dataFolder, TimeProvider clock)
{
    public const string FileName = "services.log";
    public const int MaxBytes = 256 * 1024;
    private const int LongestEntry = 4000;
    private const int RecentEntries = 1000;

    private static readonly JsonSerializerOptions Readable = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private readonly Queue<string> recent = new();

    /// <summary>The latest entries of this launch, oldest first, each as "service: text".</summary>
    public IReadOnlyCollection<string> Recent => recent;

    /// <summary>Records the text, followed by the details as JSON when there are any.</summary>
    public void Write(string service, string text, object? details = null)
    {
        var suffix = details is null ? "" : " " + JsonSerializer.Serialize(details, Readable);
        var entry = $"{service}: {text}{suffix}".ReplaceLineEndings(" | ");
        entry = entry[..Math.Min(entry.Length, LongestEntry)];

        recent.Enqueue(entry);
        if (recent.Count > RecentEntries)
        {
            recent.Dequeue();
        }

        if (!string.IsNullOrEmpty(dataFolder))
        {
            var time = clock.GetUtcNow().ToString("u", CultureInfo.InvariantCulture);
            Append(Path.Combine(dataFolder, FileName), System.Text.Encoding.UTF8.GetBytes($"{time} {entry}\n"));
        }
    }

    private static void Append(string path, byte[] line)
    {
        try
        {
            if (new FileInfo(path) is { Exists: true } file && file.Length + line.Length > MaxBytes)
            {
                KeepNewerHalf(path);
            }

            File.AppendAllBytes(path, line);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The log is a courtesy. A folder that cannot be written is reported where it matters, by the save.
        }
    }

    private static void KeepNewerHalf(string path)
    {
        var whole = File.ReadAllBytes(path);
        var tail = whole.AsSpan(Math.Max(0, whole.Length - (MaxBytes / 2)));
        File.WriteAllBytes(path, tail[(tail.IndexOf((byte)'\n') + 1)..]);
    }
}
