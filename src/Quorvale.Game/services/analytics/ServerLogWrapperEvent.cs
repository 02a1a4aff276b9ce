/*
 * Wraps a queued LogEvent for upload, so that the names sent to the back end can differ from those
 * in the stored queue. Nothing is copied: each property reads the source event when the body is
 * serialized.
 */
using System.Text.Json.Serialization;

/// <summary>A record of the server event log in the form in which it is uploaded.</summary>
public sealed class ServerLogWrapperEvent(LogEvent source)
{
    [JsonPropertyName("log_id")]
    public string LogId => source.LogId;

    [JsonPropertyName("label")]
    public string? Label => source.Label;

    [JsonPropertyName("session_id")]
    public string SessionId => source.SessionId;

    [JsonPropertyName("is_active")]
    public bool IsActive => source.IsActive;

    [JsonPropertyName("event")]
    public string? Event => source.Event;

    [JsonPropertyName("open_url")]
    public string? OpenUrl => source.OpenURL;

    /// <summary>
    /// The stored queue calls this value "ts"; only the upload names it "timestamp".
    /// </summary>
    [JsonPropertyName("timestamp")]
    public long Timestamp => source.Ts;

    [JsonPropertyName("refer")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? Refer => source.Refer;

    [JsonPropertyName("extra")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public Dictionary<string, object>? Extra => source.Extra;
}
