/*
 * Carries the payload of an answer together with its status and error fields, so that a caller can
 * check Status against Success before it uses Data.
 */
using System.Text.Json.Serialization;

namespace VLMA.Netwrok;

/// <summary>The envelope around every answer of the back end.</summary>
public sealed class Response<T>
{
    public const int Success = 1;
    public const int ClockRejected = 8;

    [JsonPropertyName("status")]
    public int Status { get; set; }

    [JsonPropertyName("data")]
    public T? Data { get; set; }

    [JsonPropertyName("message")]
    public string? ErrorMsg { get; set; }

    [JsonPropertyName("err_code")]
    public int? ErrorCode { get; set; }
}
