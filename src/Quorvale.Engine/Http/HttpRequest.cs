namespace Quorvale.Engine;

/// <summary>A web request that has not been sent yet. A time-out of 0 waits for as long as it takes.</summary>
public sealed record HttpRequest(HttpMethod Method, string Url, float TimeoutSeconds)
{
    public byte[] Body { get; init; } = [];

    public Dictionary<string, string> Headers { get; } = [];

    /// <summary>The address without its query, which names the device and so stays out of messages and logs.</summary>
    public string Endpoint => Url.Split('?', 2)[0];

    public static HttpRequest Get(string url, float timeoutSeconds = 0) => new(HttpMethod.Get, url, timeoutSeconds);

    public static HttpRequest Post(string url, byte[] body, string contentType, float timeoutSeconds = 0) =>
        new(HttpMethod.Post, url, timeoutSeconds) { Body = body, Headers = { ["Content-Type"] = contentType } };
}
