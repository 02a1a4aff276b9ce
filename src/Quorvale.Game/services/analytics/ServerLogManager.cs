using System.IO.Compression;
using System.Text;

/// <summary>Queues the game's events, keeps them over a pause and uploads them to the back end in batches.</summary>
public static class ServerLogManager
{
    public const int MAX_QUEUE_SIZE = 2000;
    private const int ReportThreshold = 100;
    private const float ReportIntervalSeconds = 180000;

    private static State Current => Launch.State<State>();

    public static void Init()
    {
        if (Current.IsInitialized)
        {
            return;
        }

        Load();
        TryReport();
    }

    /// <summary>Queues the event, or drops it when the queue is full.</summary>
    public static void Log(LogEvent? e)
    {
        if (e is not null && Current.MainQueue.Count < MAX_QUEUE_SIZE)
        {
            Current.MainQueue.Add(e);
            TryReport();
        }
    }

    /// <summary>Uploads the event without waiting for a batch to fill.</summary>
    public static void ForceLog(LogEvent? e)
    {
        if (e is not null)
        {
            Current.ReportingQueue.Add(e);
            Report(needSave: false);
        }
    }

    public static void OnAppPause()
    {
        Save();
        if (UDIDManager.Instance.IsReady())
        {
            Report(needSave: true);
        }
    }

    /// <summary>
    /// Stores every event that the back end has not acknowledged, in order. One that was on its way when the game
    /// ended is sent again by the next launch, and the back end knows it by its id.
    /// </summary>
    public static void Save()
    {
        // A pause can come before the start-up has read what the last launch left.
        if (!Current.IsInitialized)
        {
            Load();
        }

        List<LogEvent> waiting = [.. Current.ReportingQueue, .. Current.MainQueue];
        Preferences.SetString(Keys.KEY_MAIN_QUEUE, waiting.Count == 0 ? "" : ServiceJson.Write(waiting));
    }

    /// <summary>Starts an upload, unless one is under way or there is nothing to send.</summary>
    public static void Report(bool needSave)
    {
        if (Current.Waiting > 0 && !Current.IsReporting)
        {
            RefreshTimer();
            FillBatch();
            UploadBatch(needSave).Forget();
        }
    }

    public static byte[] Compress(byte[] bytes)
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionMode.Compress))
        {
            gzip.Write(bytes);
        }

        return packed.ToArray();
    }

    private static void Load()
    {
        var stored = ServiceJson.TryRead<List<LogEvent?>>(Preferences.GetString(Keys.KEY_MAIN_QUEUE)) ?? [];
        Current.MainQueue.AddRange(stored.OfType<LogEvent>());
        Current.IsInitialized = true;
    }

    private static void TryReport()
    {
        if (Current.Waiting >= ReportThreshold)
        {
            Report(needSave: false);
        }
    }

    private static void RefreshTimer()
    {
        Current.Timer?.Dispose();
        Current.Timer = Launch.Lifetime.After(ReportIntervalSeconds, () => Report(needSave: false));
    }

    private static void FillBatch()
    {
        var count = Math.Clamp(ReportThreshold - Current.ReportingQueue.Count, 0, Current.MainQueue.Count);
        Current.ReportingQueue.AddRange(Current.MainQueue[..count]);
        Current.MainQueue.RemoveRange(0, count);
    }

    private static async Task UploadBatch(bool needSave)
    {
        var (main, batch) = (Current.MainQueue, Current.ReportingQueue);
        var sent = batch.Count;
        Current.IsReporting = true;
        var isAcknowledged = await TrySend(batch);
        Current.IsReporting = false;

        if (isAcknowledged)
        {
            // Events forced during the flight lie behind the ones that were sent, and still have to go.
            batch.RemoveRange(0, sent);
        }
        else if (needSave)
        {
            main.InsertRange(0, batch);
            batch.Clear();
        }

        if (needSave)
        {
            Save();
        }
    }

    private static async Task<bool> TrySend(List<LogEvent> batch)
    {
        try
        {
            return (await Http.Send(NewRequest(batch))).IsOk;
        }
        catch (Exception error)
        {
            ExceptionHelper.Handle(error);
            return false;
        }
    }

    private static HttpRequest NewRequest(List<LogEvent> batch)
    {
        var header = new OrderedDictionary<string, object>();
        foreach (var (key, value) in URLHelper.CommonParams())
        {
            header[key] = value;
        }

        header["ts"] = TimeCorrectionManager.Instance.CurrentServerTimestamp();
        var json = ServiceJson.Write(new ServerLogWrapper(batch.ConvertAll(e => new ServerLogWrapperEvent(e)), header));
        var url = URLHelper.AssembleGetURLStr(URLHelper.APP_LOG);
        var request = HttpRequest.Post(url, Compress(Encoding.UTF8.GetBytes(json)), "application/json;charset=utf-8");
        request.Headers["Content-Encoding"] = "gzip";
        return request;
    }

    public static class Keys
    {
        public const string KEY_MAIN_QUEUE = "KEY_MAIN_QUEUE";
    }

    private sealed class State
    {
        /// <summary>The events that wait for a batch.</summary>
        public List<LogEvent> MainQueue { get; } = [];

        /// <summary>The batch that is on its way or has to go again, and the forced events.</summary>
        public List<LogEvent> ReportingQueue { get; } = [];

        public int Waiting => MainQueue.Count + ReportingQueue.Count;

        public bool IsInitialized { get; set; }

        public bool IsReporting { get; set; }

        public FrameTimer? Timer { get; set; }
    }
}
