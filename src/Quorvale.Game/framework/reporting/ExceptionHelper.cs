namespace VLMA.Utility;

/// <summary>The one entry for caught errors. The caller goes on with its own fallback.</summary>
public static class ExceptionHelper
{
    /// <summary>The caller's intent. Every mode is handled alike.</summary>
    public enum UploadMode
    {
        UPLOAD_IF_NEED,
        UPLOAD,
        NOT_UPLOAD,
    }

    /// <summary>Drops the expected failures of network and timing, and reports the rest as non-fatal.</summary>
    public static void Handle(Exception? e, UploadMode uploadMode = UploadMode.UPLOAD_IF_NEED)
    {
        if (e is AggregateException aggregate)
        {
            foreach (var inner in aggregate.InnerExceptions)
            {
                Handle(inner, uploadMode);
            }
        }
        else if (e is not (WebRequestException or TimeoutException or OperationCanceledException))
        {
            CrashlyticsHelper.LogNonFatalCrash(e);
        }
    }
}
