namespace VLMA.Utility;

/// <summary>The run's one check of whether analytics, crash reports, messaging and remote values can be used.</summary>
public static class FirebaseHelper
{
    private static Check Current => Launch.State<Check>();

    public static bool IsAvailable() => Current.IsAvailable;

    public static bool IsInitFinish() => Current.InitFinish;

    /// <summary>Starts the check, unless it has been started before.</summary>
    public static void Init()
    {
        if (Current is { Initing: false, InitFinish: false } check)
        {
            RunAsync(check).Forget();
        }
    }

    /// <summary>Completes once the check has ended, whatever its result.</summary>
    public static async Task WaitInitFinish()
    {
        do
        {
            await Launch.Lifetime.NextFrame();
        }
        while (!IsInitFinish());
    }

    private static async Task RunAsync(Check check)
    {
        check.Initing = true;
        try
        {
            var status = await Launch.Service<IServiceReadiness>().CheckAndFixDependenciesAsync();
            check.IsAvailable = status == IServiceReadiness.Usable;
        }
        catch (Exception e)
        {
            ExceptionHelper.Handle(e);
        }

        check.Initing = false;
        check.InitFinish = true;
    }

    private sealed class Check
    {
        public bool Initing { get; set; }

        public bool InitFinish { get; set; }

        public bool IsAvailable { get; set; }
    }
}
