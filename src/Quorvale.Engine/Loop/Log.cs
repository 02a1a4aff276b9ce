namespace Quorvale.Engine;

/// <summary>The error stream.</summary>
public static class Log
{
    private const int FailuresKept = 100;

    public static void Exception(Exception exception) =>
        Error(exception is ContentException ? exception.Message : exception.ToString());

    /// <summary>Reports a fault of the game itself. It fails tests and development commands.</summary>
    public static void Error(string text)
    {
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
