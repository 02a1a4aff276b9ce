using System.Collections.Specialized;
using System.Text;
using System.Web;

namespace Game.Manager;

/// <summary>Follows links from the back end, among them the app's own form, local://open_url?url=ADDRESS.</summary>
public static class OpenUrlManager
{
    public static void SendOpenUrlEvent(string? openUrl, object? extra = null)
    {
        if (Uri.TryCreate(openUrl, UriKind.Absolute, out var link)
            && link.Scheme.StartsWith("local", StringComparison.Ordinal)
            && link.Host == "open_url")
        {
            OpenInBrowser(GetQueryString(link.Query, "url"));
        }
    }

    /// <summary>Opens web addresses only: the system's opener would as readily run a file or a program.</summary>
    public static void OpenInBrowser(string? address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
        {
            Device.OpenUrl(uri.AbsoluteUri);
        }
    }

    public static string GetQueryString(string query, string key) => GetQueryPairs(query)[key] ?? "";

    /// <summary>Names compare without regard to case, and the last value of a name counts.</summary>
    public static NameValueCollection GetQueryPairs(
        string queryString, Encoding? encoding = null, bool isEncoded = true)
    {
        var pairs = new NameValueCollection(StringComparer.OrdinalIgnoreCase);
        foreach (var segment in queryString.Replace("?", "").Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            var halves = segment.Split('=', 2).Select(half => isEncoded ? MyUrlDeCode(half, encoding) : half).ToList();
            pairs[halves[0]] = halves.ElementAtOrDefault(1);
        }

        return pairs;
    }

    public static string MyUrlDeCode(string text, Encoding? encoding) =>
        HttpUtility.UrlDecode(text, encoding ?? Encoding.UTF8);
}
