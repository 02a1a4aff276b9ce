using System.Net.NetworkInformation;
using System.Text;

namespace Quorvale.Engine;

/// <summary>Real HTTP to the server at a base URL.</summary>
public sealed class SocketTransport(Uri baseUrl) : IHttpTransport
{
    /// <summary>
    /// The most of an answer that is read. The back end's real answers take a few kilobytes; one of megabytes comes
    /// from a broken or hostile server, and is refused before it fills the memory.
    /// </summary>
    private const int LargestBody = 1 << 20;

    // One client for the process, as the library advises. It keeps connections and nothing of any launch.
    private static readonly HttpClient Client = new(new SocketsHttpHandler { UseCookies = false })
    {
        Timeout = Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = LargestBody,
    };

    public bool IsReachable => baseUrl.IsLoopback || NetworkInterface.GetIsNetworkAvailable();

    // On the pool, because finding a proxy or a name can block before the first await.
    public Task<HttpResponse> Send(HttpRequest request) => Task.Run(() => Exchange(request));

    private static async Task<HttpResponse> Exchange(HttpRequest request)
    {
        using var deadline = new CancellationTokenSource();
        if (request.TimeoutSeconds > 0)
        {
            deadline.CancelAfter(TimeSpan.FromSeconds(request.TimeoutSeconds));
        }

        try
        {
            using var message = ToMessage(request);
            using var answer = await Client.SendAsync(message, deadline.Token);
            var body = await answer.Content.ReadAsByteArrayAsync(deadline.Token);
            return new HttpResponse((int)answer.StatusCode, Encoding.UTF8.GetString(body).TrimStart('\uFEFF'));
        }
        catch (OperationCanceledException error)
        {
            throw new WebRequestException($"{request.Endpoint} timed out.", error);
        }
        catch (Exception error) when (error is HttpRequestException or IOException or UriFormatException)
        {
            throw new WebRequestException($"{request.Endpoint} failed: {error.Message}", error);
        }
    }

    private static HttpRequestMessage ToMessage(HttpRequest request)
    {
        var message = new HttpRequestMessage(request.Method, request.Url);
        if (request.Method != HttpMethod.Get)
        {
            message.Content = new ByteArrayContent(request.Body);
        }

        foreach (var (name, value) in request.Headers)
        {
            if (!message.Headers.TryAddWithoutValidation(name, value))
            {
                message.Content?.Headers.TryAddWithoutValidation(name, value);
            }
        }

        return message;
    }
}
