using System.Text.Json.Serialization;

/// <summary>One record of the server event log, as it is queued and stored.</summary>
public sealed class LogEvent
{
    [JsonPropertyName("log_id")]
    public string LogId { get; init; } = Tracker.UUID();

    /// <summary>When it happened by the device's own clock, in Unix milliseconds.</summary>
    [JsonPropertyName("ts")]
    public long Ts { get; init; } = WallClock.UnixMilliseconds;

    [JsonPropertyName("is_active")]
    public bool IsActive { get; init; } = true;

    [JsonPropertyName("event")]
    public string? Event { get; init; }

    [JsonPropertyName("label")]
    public string? Label { get; init; }

    [JsonPropertyName("open_url")]
    public string? OpenURL { get; init; }

    [JsonPropertyName("refer")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? Refer { get; init; }

    [JsonPropertyName("extra")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public Dictionary<string, object>? Extra { get; init; }

    /// <summary>Drawn afresh for every record, which is what the back end is used to.</summary>
    [JsonPropertyName("session_id")]
    public string SessionId { get; init; } = Tracker.UUID();
}
