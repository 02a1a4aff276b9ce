namespace Quorvale.Engine;

/// <summary>Where a line may end: after a blank or a hyphen, and between Chinese or Japanese characters.</summary>
internal static class LineBreaks
{
    private const string NeverStartsLine = "、。，．！？：；）」』】〕・ー〜…々ぁぃぅぇぉっゃゅょァィゥェォッャュョ!?,.:;)%";
    private const string NeverEndsLine = "（「『【〔(";

    public static bool IsAllowedBetween(int before, int after)
    {
        if (after == ' ' || IsIn(NeverStartsLine, after) || IsIn(NeverEndsLine, before))
        {
            return false;
        }

        return before is ' ' or '-' || IsWrittenWithoutBlanks(before) || IsWrittenWithoutBlanks(after);
    }

    // Korean is left out: it has blanks between its words, and breaks there.
    private static bool IsWrittenWithoutBlanks(int codePoint) =>
        codePoint is (>= 0x2E80 and <= 0x312F) or (>= 0x3400 and <= 0x9FFF) or (>= 0xFF00 and <= 0xFFEF);

    private static bool IsIn(string set, int codePoint) => codePoint <= char.MaxValue && set.Contains((char)codePoint);
}
