namespace VLMA.Utility;

/// <summary>The front of the crash reporter. What it is given before reporting is switched on is dropped.</summary>
public static class CrashlyticsHelper
{
    /// <summary>Whether reporting is on. Remote configuration switches it on once the services are usable.</summary>
    public static bool IsAvailable
    {
        get => Launch.State<Switch>().IsOn;
        set => Launch.State<Switch>().IsOn = value;
    }

    public static void Log(string message)
    {
        if (IsAvailable)
        {
            Tell(reporter => reporter.Log(message));
        }
    }

    public static void LogNonFatalCrash(Exception? e)
    {
        if (IsAvailable)
        {
            Tell(reporter => reporter.ReportNonFatal(e));
        }
    }

    private static void Tell(Action<ICrashReporter> call)
    {
        try
        {
            call(Launch.Service<ICrashReporter>());
        }
        catch (Exception)
        {
            // There is nobody left to report a failure of the reporter to, and it must not stop the game.
        }
    }

    private sealed class Switch
    {
        public bool IsOn { get; set; }
    }
}
