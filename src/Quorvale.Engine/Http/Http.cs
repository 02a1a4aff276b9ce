namespace Quorvale.Engine;

/// <summary>Sends web requests for the game.</summary>
public static class Http
{
    private const int FirstErrorStatus = 400;

    /// <summary>Completes on a later frame; every failure raises <see cref="WebRequestException"/>.</summary>
    public static async Task<HttpResponse> Send(HttpRequest request)
    {
        var sending = Launch.Service<IHttpTransport>().Send(request);

        // A refusal can be known at once, and callers that retry must not do so inside one frame.
        await Launch.Lifetime.NextFrame();
        var response = await sending;
        return response.Code < FirstErrorStatus
            ? response
            : throw new WebRequestException($"{request.Endpoint} answered {response.Code}.");
    }
}
