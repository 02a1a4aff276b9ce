namespace Quorvale.Engine;

/// <summary>Carries requests to the back end, wherever it lives.</summary>
public interface IHttpTransport
{
    bool IsReachable { get; }

    /// <summary>Gives the answer whatever its status. None raises <see cref="WebRequestException"/>.</summary>
    Task<HttpResponse> Send(HttpRequest request);
}
