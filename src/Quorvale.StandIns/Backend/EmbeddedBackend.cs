namespace Quorvale.StandIns;

/// <summary>The back end inside the process: no port and no thread, and each answer comes a frame later.</summary>
public sealed class EmbeddedBackend(BackendAnswers answers) : IHttpTransport
{
    public BackendAnswers Answers => answers;

    public BackendFault Fault { get; set; }

    /// <summary>Sees every request as it is sent, also one that will fail.</summary>
    public event Action<HttpRequest>? Requested;

    public bool IsReachable => Fault != BackendFault.Offline;

    public async Task<HttpResponse> Send(HttpRequest request)
    {
        Requested?.Invoke(request);
        var deadline = request.TimeoutSeconds > 0 ? Time.Unscaled + request.TimeoutSeconds : double.PositiveInfinity;
        do
        {
            await Launch.Lifetime.NextFrame();
        }
        while (Fault == BackendFault.Hang && Time.Unscaled < deadline);

        return Fault switch
        {
            BackendFault.None => answers.To(request),
            BackendFault.ServerError => new HttpResponse(500, "Internal Server Error"),
            BackendFault.Nonsense => new HttpResponse(200, "<html>{\"status\":1,"),
            BackendFault.RejectClock => new HttpResponse(200, "{\"status\":8}"),
            BackendFault.Hang => throw new WebRequestException($"{request.Endpoint} timed out."),
            _ => throw new WebRequestException($"{request.Endpoint} could not be reached."),
        };
    }
}
