/*
 * Parses and evaluates in a single pass: each parsing method reads from the shared cursor, moves
 * it on and returns a finished node. Evaluate starts Binary at the loosest level, which calls
 * itself for tighter levels, then Unary and Primary for signs, brackets, quotes, names and calls.
 * Numbers and truths travel between steps as text: Result writes them, Number and IsTrue read them
 * back. The cursor is not reset, so an instance serves one evaluation.
 */
using System.Globalization;

namespace Quorvale.Engine;

/// <summary>Works out what stands inside <c>$(...)</c>. Comparisons give true or false, which count as 1 and 0.</summary>
internal sealed class Expression(string text, Scope scope, SourceLocation location)
{
    // From the loosest to the tightest. Within a level, a longer sign comes before its own beginning.
    private static readonly string[][] Operators =
        [["||"], ["&&"], ["==", "!=", "<=", ">=", "<", ">"], ["+", "-"], ["*", "/", "%"]];

    /// <summary>
    /// Index of the first character not yet read. It only moves forward, so nothing is read twice.
    /// </summary>
    private int next;

    /// <summary>
    /// Text left over after a whole expression is an error: '1 2' reads 1, then fails on the 2.
    /// </summary>
    public static ContentNode Evaluate(string text, Scope scope, SourceLocation location)
    {
        var expression = new Expression(text, scope, location);
        var result = expression.Binary(0);
        return expression.AtEnd() ? result : throw expression.Confused();
    }

    /// <summary>
    /// Scalars are judged by their text, so a written 0.0 is true, while 1 - 1 has become '0' and
    /// is false. Anything neither list nor scalar is true, even with no entries.
    /// </summary>
    public static bool IsTrue(ContentNode node) => node switch
    {
        ContentList list => list.Items.Count > 0,
        ContentScalar scalar => !scalar.IsNull && scalar.Text is not ("" or "false" or "0"),
        _ => true,
    };

    private static double Number(ContentNode node) => node.AsScalar() switch
    {
        { Text: "true" } => 1,
        { Text: "false" } => 0,
        var scalar => scalar.Number,
    };

    /// <summary>
    /// Text is compared first, then numbers, so 1.0 equals 1. Lists and maps equal nothing, not
    /// even themselves.
    /// </summary>
    private static bool AreEqual(ContentNode a, ContentNode b) =>
        a is ContentScalar left && b is ContentScalar right
        && (left.Text == right.Text || (left.TryNumber(out var x) && right.TryNumber(out var y) && x == y));

    /// <summary>
    /// The same number gives the same result, from 0 to 0.9999. The input is rounded to thousandths
    /// first, so 1 and 1.0001 give one value.
    /// </summary>
    private static double Noise(double n)
    {
        var bits = (ulong)(long)Math.Round(n * 1000) * 0x9E3779B97F4A7C15 + 0x1234567;
        bits = (bits ^ (bits >> 31)) * 0xBF58476D1CE4E5B9;
        return ((bits ^ (bits >> 29)) % 10000) / 10000.0;
    }

    private ContentNode Binary(int level)
    {
        if (level == Operators.Length)
        {
            return Unary();
        }

        var left = Binary(level + 1);
        // The loop groups from the left, because the right side is read one level tighter: 10 - 4
        // - 3 becomes 6 - 3, not 10 - 1.
        while (TakeAny(Operators[level]) is { } sign)
        {
            left = Apply(sign, left, Binary(level + 1));
        }

        return left;
    }

    /// <summary>
    /// Both sides are already worked out, so an unknown name to the right of || still throws. The
    /// logical signs give back one of their operands: 0 || 7 is 7, and 0 &amp;&amp; 7 is 0.
    /// </summary>
    private ContentNode Apply(string sign, ContentNode a, ContentNode b) => sign switch
    {
        "||" => IsTrue(a) ? a : b,
        "&&" => IsTrue(a) ? b : a,
        "==" => Result(AreEqual(a, b)),
        "!=" => Result(!AreEqual(a, b)),
        "<=" => Result(Number(a) <= Number(b)),
        ">=" => Result(Number(a) >= Number(b)),
        "<" => Result(Number(a) < Number(b)),
        ">" => Result(Number(a) > Number(b)),
        "+" => Result(Number(a) + Number(b)),
        "-" => Result(Number(a) - Number(b)),
        "*" => Result(Number(a) * Number(b)),
        "/" => Result(Number(a) / Number(b)),
        _ => Result(Number(a) % Number(b)),
    };

    /// <summary>
    /// Signs may be stacked, and they bind looser than a dot: -a.b negates the member b of a.
    /// </summary>
    private ContentNode Unary()
    {
        if (Take("-"))
        {
            return Result(-Number(Unary()));
        }

        if (Take("!"))
        {
            return Result(!IsTrue(Unary()));
        }

        var value = Primary();
        while (Take("."))
        {
            // A bracket after the dot gives a worked-out key, as in list.(i + 1).
            value = Member(value, Take("(") ? Bracketed().AsScalar().Text : Word(withDots: false));
        }

        return value;
    }

    private ContentNode Primary()
    {
        if (Take("("))
        {
            return Bracketed();
        }

        if (Take("'"))
        {
            // Reads up to the next quote and steps over it. Spaces inside are kept, and there is
            // no escape for a quote.
            var quoted = text[next..].Split('\'')[0];
            next += quoted.Length + 1;
            return new ContentScalar(location, quoted);
        }

        if (!AtEnd() && char.IsDigit(text[next]))
        {
            // Dots belong to a number, so 1.5 is one value and not member 5 of 1.
            return new ContentScalar(location, Word(withDots: true));
        }

        // The sign is optional here: $speed and speed name the same parameter.
        Take("$");
        var name = Word(withDots: false);
        return Take("(") ? Call(name, Bracketed()) : scope.Find(name) ?? throw Error($"there is no parameter '{name}'");
    }

    /// <summary>
    /// The caller has taken the opening bracket. Inside, reading starts again at the loosest level.
    /// </summary>
    private ContentNode Bracketed()
    {
        var inner = Binary(0);
        return Take(")") ? inner : throw Confused();
    }

    /// <summary>
    /// Angles are in degrees. Result rounds to six places, so sin(30) is exactly 0.5.
    /// </summary>
    private ContentScalar Call(string function, ContentNode argument) => Result(function switch
    {
        "count" => argument.IsNull ? 0 : argument.AsList().Items.Count,
        "sin" => Math.Sin(double.DegreesToRadians(Number(argument))),
        "cos" => Math.Cos(double.DegreesToRadians(Number(argument))),
        "abs" => Math.Abs(Number(argument)),
        "floor" => Math.Floor(Number(argument)),
        "sqrt" => Math.Sqrt(Number(argument)),
        "noise" => Noise(Number(argument)),
        _ => throw Error($"there is no function '{function}'"),
    });

    private ContentNode Member(ContentNode owner, string key)
    {
        if (owner is not ContentList list)
        {
            // A missing key gives null, which content can test for, whereas a missing list item
            // throws.
            return owner.AsMap()[key] ?? new ContentScalar(location, "null");
        }

        // A parameter of that name wins over the key itself, so list.i uses the value of i and
        // list.0 the plain number. Fractions are cut off.
        var index = (int)Number(scope.Find(key) ?? new ContentScalar(location, key));
        return list.Items.ElementAtOrDefault(index) ?? throw Error($"the list in '{text}' has no item {index}");
    }

    /// <summary>
    /// Throws on an empty word, which is how a missing operand, as in '2 * )', is found.
    /// </summary>
    private string Word(bool withDots)
    {
        var start = next;
        while (next < text.Length && (char.IsLetterOrDigit(text[next]) || text[next] == '_' || (withDots && text[next] == '.')))
        {
            next++;
        }

        return next > start ? text[start..next] : throw Confused();
    }

    private string? TakeAny(string[] signs)
    {
        foreach (var sign in signs)
        {
            if (Take(sign))
            {
                return sign;
            }
        }

        return null;
    }

    /// <summary>
    /// Moves past the sign only when it is there, so callers can try one sign after another.
    /// </summary>
    private bool Take(string sign)
    {
        var found = !AtEnd() && text.AsSpan(next).StartsWith(sign);
        next += found ? sign.Length : 0;
        return found;
    }

    /// <summary>
    /// Also skips spaces, which is what lets Take find a sign after a gap.
    /// </summary>
    private bool AtEnd()
    {
        while (next < text.Length && text[next] == ' ')
        {
            next++;
        }

        return next >= text.Length;
    }

    private ContentScalar Result(bool flag) => new(location, flag ? "true" : "false");

    // Adding zero turns a negative zero into the plain one.
    private ContentScalar Result(double number) =>
        new(location, (Math.Round(number, 6) + 0.0).ToString(CultureInfo.InvariantCulture));

    private ContentException Confused() => Error($"cannot make sense of '{text}'");

    private ContentException Error(string message) => new(location, message);
}
