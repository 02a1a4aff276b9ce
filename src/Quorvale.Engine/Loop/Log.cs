namespace Quorvale.Engine;

/// <summary>The error stream.</summary>
public static class Log
{
    private const int FailuresKept = 100;

    /// <summary>Reports a failure. Broken content also ends the launch, since no later frame can mend it.</summary>
    public static void Exception(Exception exception)
    {
        if (exception is ContentException)
        {
            Error(exception.Message);
            GameEngine.CurrentOrNone?.QuitOverBrokenContent();
        }
        else
        {
            Error(exception.ToString());
        }
    }

    /// <summary>Reports a fault of the game itself. It fails tests and development commands.</summary>
    public static void Error(string text)
    {
        // What fails after broken content fails because of it, and would bury the one message that helps.
        if (GameEngine.CurrentOrNone is { HasBrokenContent: true })
        {
            return;
        }

        Notice(text);
        if (GameEngine.CurrentOrNone is { Failures: { Count: < FailuresKept } failures })
        {
            failures.Add(text);
        }
    }

    /// <summary>Reports trouble outside the game, which the game has coped with.</summary>
    public static void Notice(string text) => (GameEngine.CurrentOrNone?.Host.Errors ?? Console.Error).WriteLine(text);

    /// <summary>Runs a callback so that its failure is logged and the frame goes on.</summary>
    public static void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }
}
