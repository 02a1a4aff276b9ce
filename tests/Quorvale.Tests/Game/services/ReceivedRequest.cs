/*
 * Parses one HTTP request from a stream into its method, target, headers and body, for tests to
 * inspect. Read consumes the request line, then the headers, then the body, in that order from one
 * reader, because the reader buffers ahead and a second one would miss bytes.
 */
using System.Collections.Specialized;
using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;
using System.Web;

namespace Quorvale.Tests;

/// <summary>A request as it came over the wire.</summary>
public sealed record ReceivedRequest(string Method, string Target, Dictionary<string, string> Headers, byte[] Body)
{
    public string Path => Target.Split('?')[0];

    /// <summary>
    /// Needs a target with a question mark; without one, the split has no second part and the index
    /// throws.
    /// </summary>
    public NameValueCollection Query => HttpUtility.ParseQueryString(Target.Split('?', 2)[1]);

    public static JsonObject Unzip(byte[] body) =>
        JsonNode.Parse(new GZipStream(new MemoryStream(body), CompressionMode.Decompress))!.AsObject();

    public static async Task<ReceivedRequest> Read(Stream stream)
    {
        // Latin-1 maps bytes to characters one to one, so the body comes through the reader unharmed.
        var reader = new StreamReader(stream, Encoding.Latin1, detectEncodingFromByteOrderMarks: false);
        var start = (await reader.ReadLineAsync())!.Split(' ');
        var headers = new Dictionary<string, string>();
        // The blank line after the headers splits into a single part, which fails the pattern and
        // ends the loop, as does the end of the stream. A repeated header keeps its last value.
        while ((await reader.ReadLineAsync())?.Split(": ", 2) is [var name, var value])
        {
            headers[name] = value;
        }

        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        if (body.Length > 0)
        {
            await reader.ReadBlockAsync(body);
        }

        return new ReceivedRequest(start[0], start[1], headers, Encoding.Latin1.GetBytes(body));
    }
}
