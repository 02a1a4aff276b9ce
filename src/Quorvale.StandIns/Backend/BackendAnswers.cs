/*
 * Answers the game's requests locally, choosing the reply by endpoint; an unknown endpoint gets a
 * 404. Successful replies share one envelope with status 1 and the data. Configurable data comes
 * from Member, which prefers values given to Set over those in the file. Logged events are
 * unpacked and written to the service log.
 */
using System.IO.Compression;
using System.Text.Json;

namespace Quorvale.StandIns;

/// <summary>
/// What the embedded back end says at each endpoint. <c>backend.json</c> in the data folder may set the members
/// "gdpr", "app_config", "prompt" and "advertise".
/// </summary>
public sealed class BackendAnswers(string? dataFolder, ServiceLog log)
{
    public const string FileName = "backend.json";

    private readonly Dictionary<string, JsonElement> overrides = [];
    private Dictionary<string, JsonElement>? file;

    /// <summary>Sets one member as if the file held it.</summary>
    public void Set(string member, string json) => overrides[member] = JsonElement.Parse(json);

    public HttpResponse To(HttpRequest request) => request.Endpoint switch
    {
        "/common/unique_device_id" => Success(NewIdentity()),
        "/common/time/sync" => Success(new { timestamp = WallClock.UnixMilliseconds }),
        "/app_config" => Success(Member("app_config")),
        "/app_config/advertise" => Success(Member("advertise")),
        "/common/prompt" => Success(Member("prompt")),
        "/common/push/token" => Success(null),
        "/service/log/event" => AcceptEvents(request.Body),
        _ => new HttpResponse(404, "Not Found"),
    };

    private static HttpResponse Success(object? data) => new(200, JsonSerializer.Serialize(new { status = 1, data }));

    private JsonElement? Member(string name)
    {
        // The file is read at the first lookup and then kept, so later edits to it go unnoticed,
        // while Set affects the next request. A member found in neither place gives null, which is
        // sent as null data.
        file ??= LocalJson.Read(dataFolder, FileName);
        return overrides.TryGetValue(name, out var value) || file.TryGetValue(name, out value) ? value : null;
    }

    /// <summary>
    /// Both ids are new on each request. The gdpr flag is true only for a JSON true: a missing
    /// member, the string "true" or the number 1 all give false.
    /// </summary>
    private object NewIdentity() => new
    {
        unique_device_id = Chance.NewGuid().ToString("N"),
        auid = Chance.NewGuid().ToString("N"),
        shms = true,
        gdpr = Member("gdpr")?.ValueKind == JsonValueKind.True,
    };

    private HttpResponse AcceptEvents(byte[] body)
    {
        // The body must be gzipped JSON with a "data" array whose entries have "event" and
        // "label"; GetProperty throws if one is missing. Only "extra" may be absent, and is then
        // logged as null.
        using var unzipped = new GZipStream(new MemoryStream(body), CompressionMode.Decompress);
        using var batch = JsonDocument.Parse(unzipped);
        foreach (var entry in batch.RootElement.GetProperty("data").EnumerateArray())
        {
            var extra = entry.TryGetProperty("extra", out var given) ? given : (JsonElement?)null;
            log.Write("backend", $"{entry.GetProperty("event")} {entry.GetProperty("label")}", extra);
        }

        return Success(null);
    }
}
