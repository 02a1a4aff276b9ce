using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quorvale.Tests;

/// <summary>A back end on a real socket. It writes exactly the bytes it is told to, so it can misbehave.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private readonly ConcurrentQueue<ReceivedRequest> received = new();
    private readonly CancellationTokenSource closing = new();

    /// <summary>Takes a port, on which connections are refused until the server listens.</summary>
    public LoopbackServer(bool listening = true)
    {
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        if (listening)
        {
            Listen();
        }
    }

    public string BaseUrl => $"http://{socket.LocalEndPoint}";

    /// <summary>The raw answer to a request. Null leaves the request hanging.</summary>
    public Func<ReceivedRequest, string?> Answer { get; set; } = Usual;

    public static string Reply(string body, int code = 200) =>
        $"HTTP/1.1 {code} Reply\r\nConnection: close\r\n"
        + $"Content-Length: {Encoding.UTF8.GetByteCount(body)}\r\n\r\n{body}";

    public static string Data(string json) => Reply($$"""{"status":1,"data":{{json}}}""");

    public static string Usual(ReceivedRequest request) =>
        Data(request.Path == URLHelper.UDID ? """{"unique_device_id":"device","auid":"second"}""" : "null");

    public List<ReceivedRequest> To(string path) => [.. received.Where(request => request.Path == path)];

    public void Listen()
    {
        socket.Listen();
        Task.Run(async () =>
        {
            while (true)
            {
                _ = Serve(await socket.AcceptAsync(closing.Token));
            }
        });
    }

    public void Dispose()
    {
        closing.Cancel();
        socket.Dispose();
    }

    private async Task Serve(Socket client)
    {
        await using var stream = new NetworkStream(client, ownsSocket: true);
        var request = await ReceivedRequest.Read(stream);
        var answer = Answer(request);
        received.Enqueue(request);
        await (answer is null
            ? Task.Delay(Timeout.Infinite, closing.Token)
            : stream.WriteAsync(Encoding.UTF8.GetBytes(answer)).AsTask());
    }
}
