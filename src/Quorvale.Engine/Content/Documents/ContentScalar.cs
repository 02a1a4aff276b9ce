using System.Globalization;

namespace Quorvale.Engine;

/// <summary>A single value, kept as written until its reader says what it should be.</summary>
public sealed class ContentScalar(SourceLocation location, string text, bool isQuoted = false) : ContentNode(location)
{
    public string Text { get; } = text;

    public bool IsQuoted { get; } = isQuoted;

    public double Number => TryNumber(out var number) ? number : throw Error($"'{Text}' is not a number");

    public bool Flag => bool.TryParse(Text, out var flag) ? flag : throw Error($"'{Text}' is not true or false");

    public bool TryNumber(out double number) =>
        double.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out number)
        && float.IsFinite((float)number);
}
