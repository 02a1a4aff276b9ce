namespace VLMA.Global;

/// <summary>Measures how far the back end's clock is from the device's.</summary>
public sealed class TimeCorrectionManager : Singleton<TimeCorrectionManager>
{
    private const double PlausibleOffsetMilliseconds = 300000;
    private const float RetrySeconds = 5;

    private bool isTimeAvailable;
    private FrameTimer? retryDisposable;
    private double deltaMilliseconds;

    /// <summary>Always true: without a measurement the device's own clock serves.</summary>
    public bool IsTimeAvailable => true;

    public long CurrentServerTimestamp() => WallClock.UnixMilliseconds + (long)deltaMilliseconds;

    public int CurrentServerTimestampUnitSecond() => checked((int)(CurrentServerTimestamp() / 1000));

    /// <summary>Distrusts the last measurement and takes a new one, without waiting.</summary>
    public void FetchWithoutTry()
    {
        isTimeAvailable = false;
        Fetch();
    }

    public void Fetch() => Synchronize().Forget();

    private async Task Synchronize()
    {
        try
        {
            var sent = WallClock.UnixMilliseconds;
            var response = await Http.Send(NetworkHelper.GetRequest(URLHelper.TIME_SYNC));
            if (response.IsOk)
            {
                Measure(sent, ServerTimeIn(response), WallClock.UnixMilliseconds);
            }
        }
        catch (Exception error)
        {
            ArmRetry();
            ExceptionHelper.Handle(error);
        }
    }

    // Not DataInResponse: there a rejected clock starts a synchronisation, which here would never end.
    private static long ServerTimeIn(HttpResponse response) =>
        NetworkHelper.ReadEnvelope<Dictionary<string, long>>(response.Text) is
        { Status: Response<long>.Success, Data: { } data }
            ? data.GetValueOrDefault("timestamp")
            : 0;

    private void Measure(long sent, long server, long received)
    {
        if (server < 1)
        {
            ArmRetry();
            return;
        }

        // Added to the clock of every request, a time beyond any date would turn it negative.
        if (server > RecordBounds.LatestUnixMilliseconds)
        {
            ExceptionHelper.Handle(new InvalidDataException($"The server's time {server} lies beyond any date."));
            ArmRetry();
            return;
        }

        // The server read its clock about halfway through the round trip.
        deltaMilliseconds = server - sent - ((received - sent) / 2);
        if (Math.Abs(deltaMilliseconds) >= PlausibleOffsetMilliseconds)
        {
            ArmRetry();
            return;
        }

        isTimeAvailable = true;
        retryDisposable?.Dispose();
        retryDisposable = null;
    }

    // The spent timer is kept, so there is one retry only until a measurement succeeds.
    private void ArmRetry()
    {
        isTimeAvailable = false;
        retryDisposable ??= Launch.Lifetime.After(RetrySeconds, () =>
        {
            if (!isTimeAvailable)
            {
                FetchWithoutTry();
            }
        });
    }
}
