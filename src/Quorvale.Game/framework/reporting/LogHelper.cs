using System.Diagnostics;

namespace VLMA.Utility;

/// <summary>The debug log. Only a debug build writes it; a release build does not even make the calls.</summary>
public static class LogHelper
{
    [Conditional("DEBUG")]
    public static void Log(object? message) => Debug.WriteLine(message);

    [Conditional("DEBUG")]
    public static void LogError(object? message) => Debug.WriteLine(message, "Error");

    [Conditional("DEBUG")]
    public static void LogError(object? message, Node? context) =>
        Debug.WriteLine(message, $"Error in {context?.Name}");
}
