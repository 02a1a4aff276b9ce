using System.Text;
using System.Text.Json;

namespace VLMA.Global;

/// <summary>Makes the requests of the back end and unwraps its answers.</summary>
public static class NetworkHelper
{
    private const float GetTimeout = 10;
    private const float PostTimeout = 15;

    public static HttpRequest GetRequest(string urlPath, IReadOnlyDictionary<string, string>? parms = null) =>
        HttpRequest.Get(URLHelper.AssembleGetURLStr(urlPath, parms), GetTimeout);

    public static HttpRequest PostRequest(
        string urlPath,
        IReadOnlyDictionary<string, string>? getParams,
        IReadOnlyDictionary<string, object> postParams)
    {
        var url = URLHelper.AssembleGetURLStr(urlPath, getParams);
        var body = postParams.Count == 0 ? "" : ServiceJson.Write(postParams);
        return HttpRequest.Post(url, Encoding.UTF8.GetBytes(body), "application/json", PostTimeout);
    }

    /// <summary>The data of a successful answer, else nothing.</summary>
    public static T? DataInResponse<T>(HttpResponse www) => www.IsOk ? DataInResponse<T>(www.Text) : default;

    /// <summary>The data of a successful envelope, else nothing. One that rejects our clock has it corrected.</summary>
    public static T? DataInResponse<T>(string responseStr)
    {
        var response = ReadEnvelope<T>(responseStr);
        if (response?.Status == Response<T>.ClockRejected)
        {
            TimeCorrectionManager.Instance.Fetch();
        }

        return response?.Status == Response<T>.Success ? response.Data : default;
    }

    /// <summary>Sends a GET without waiting. The handler gets the body, or an empty text and the error.</summary>
    public static void Request(
        string urlPath,
        IReadOnlyDictionary<string, string>? parms,
        Action<string, Exception?>? completionHandler,
        float timeout) =>
        Send(HttpRequest.Get(URLHelper.AssembleGetURLStr(urlPath, parms), timeout), completionHandler).Forget();

    internal static Response<T>? ReadEnvelope<T>(string text)
    {
        try
        {
            return ServiceJson.Read<Response<T>>(text);
        }
        catch (JsonException error)
        {
            LogHelper.Log($"DataInResponse catch Exception:{error}");
            return null;
        }
    }

    internal static async Task Send(HttpRequest request, Action<string, Exception?>? completionHandler)
    {
        var text = "";
        Exception? failure = null;
        try
        {
            var response = await Http.Send(request);
            text = response.IsOk ? response.Text : "";
            failure = response.IsOk ? null : new Exception($"{request.Endpoint} answered {response.Code}.");
        }
        catch (Exception error)
        {
            failure = error;
        }

        completionHandler?.Invoke(text, failure);
    }
}
