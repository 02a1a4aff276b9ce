using System.Globalization;
using System.Text;

namespace Game.Helper;

// Short texts.
public static partial class GameHelper
{
    private const int ShortCountLimit = 10000;

    // The coin counter changes with every coin that lands, so each of its texts is made once and kept.
    private static readonly string?[] PlainCounts = new string?[ShortCountLimit];
    private static readonly string?[] ThousandCounts = new string?[ShortCountLimit];

    /// <summary>The number itself up to 9999, and whole thousands such as "12K" above.</summary>
    public static string DisplayCount(long count) => count switch
    {
        >= 0 and < ShortCountLimit => PlainCounts[count] ??= count.ToString(CultureInfo.InvariantCulture),
        < ShortCountLimit => count.ToString(CultureInfo.InvariantCulture),
        < ShortCountLimit * 1000L => ThousandCounts[count / 1000] ??= Thousands(count),
        _ => Thousands(count),
    };

    private static string Thousands(long count) => string.Create(CultureInfo.InvariantCulture, $"{count / 1000}K");

    /// <summary>The time left until <paramref name="endTime"/> (Unix milliseconds) in its largest whole unit.</summary>
    public static string GetRemainTimeText(long endTime, string timeOverKey) =>
        TimeSpan.FromMilliseconds(endTime - BaseUtilities.GetTimeStamp()) switch
        {
            { Ticks: < 0 } => I18N.Text(timeOverKey),
            { Days: > 0 } left => Counted(left.Days, TextKeys.DaySingular, TextKeys.DayPlural),
            { Hours: > 0 } left => Counted(left.Hours, TextKeys.HourSingular, TextKeys.HourPlural),
            var left => Counted(left.Minutes, TextKeys.MinuteSingular, TextKeys.MinutePlural),
        };

    /// <summary>Removes the white space that lies outside strings.</summary>
    public static string CompressJsonString(string json)
    {
        var compact = new StringBuilder(json.Length);
        var isInString = false;
        var isEscaped = false;
        foreach (var character in json)
        {
            isInString ^= character == '"' && !isEscaped;
            isEscaped = character == '\\' && !isEscaped;
            if (isInString || !char.IsWhiteSpace(character))
            {
                compact.Append(character);
            }
        }

        return compact.ToString();
    }

    private static string Counted(int count, string singularKey, string pluralKey) =>
        I18N.TextWithArgs(count == 1 ? singularKey : pluralKey, count.ToString(CultureInfo.InvariantCulture));
}
