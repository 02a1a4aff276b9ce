/*
 * Keeps figures on standard output, one name and value a line, apart from indented details on
 * standard error.
 */
namespace Quorvale.Dev;

/// <summary>Where the benchmark's findings go.</summary>
internal static class Report
{
    public const double Megabyte = 1 << 20;

    public static void Figure(string name, double value) => Console.WriteLine($"{name} {value:0.##}");

    public static void Detail(string text) => Console.Error.WriteLine($"  {text}");
}
