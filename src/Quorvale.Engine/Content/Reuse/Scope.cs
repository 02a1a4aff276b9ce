/*
 * Each scope is one link of an unchanging chain: With puts a name in front, and Find walks
 * outward, so inner names hide outer ones. Substitute walks a tree of content and gives back a
 * filled-in one, handing formulas to Expression, which looks its names up here again. Lists open
 * their 'for' items through Repeat, and both lists and maps pass their entries through
 * SubstituteOrDrop, which settles 'if' and tells them what to leave out.
 */
using System.Globalization;
using System.Text;

namespace Quorvale.Engine;

/// <summary>The parameters and loop variables in force, and the filling in of <c>$</c>, <c>for</c> and <c>if</c>.</summary>
internal sealed class Scope(string name, ContentNode? value, Scope? outer)
{
    private const int MostRepeats = 10_000;

    public static Scope Empty { get; } = new("", null, null);

    public Scope With(string variable, ContentNode bound) => new(variable, bound, this);

    /// <summary>
    /// Gives null when no link has the name; callers turn that into an error or try something else.
    /// </summary>
    public ContentNode? Find(string variable) => variable == name ? value : outer?.Find(variable);

    public ContentNode Substitute(ContentNode node) => node switch
    {
        ContentScalar scalar => SubstituteScalar(scalar),
        ContentList list => SubstituteList(list),
        _ => SubstituteMap((ContentMap)node),
    };

    private static ContentScalar Count(SourceLocation location, int number) =>
        new(location, number.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Expects an opening bracket at the given index and counts nesting: in '$(a(1))', open is 1
    /// and the answer is 6.
    /// </summary>
    private static int ClosingBracket(ContentScalar scalar, int open)
    {
        for (int i = open, depth = 0; i < scalar.Text.Length; i++)
        {
            depth += scalar.Text[i] switch { '(' => 1, ')' => -1, _ => 0 };
            if (depth == 0)
            {
                return i;
            }
        }

        throw scalar.Error($"'{scalar.Text}' lacks a closing bracket (a comma ends it inside [] or {{}})");
    }

    private ContentNode SubstituteScalar(ContentScalar scalar)
    {
        var text = scalar.Text;
        if (text is ['$', var first, ..] && char.IsLetter(first))
        {
            // The whole rest is tried as a name, then as an expression, so '$speed * 2' works
            // without brackets. The result may be a list or a map.
            return Find(text[1..]) ?? Expression.Evaluate(text[1..], this, scalar.Location);
        }

        StringBuilder? filled = null;
        var done = 0;
        while (text.IndexOf("$(", done, StringComparison.Ordinal) is >= 0 and var start)
        {
            var end = ClosingBracket(scalar, start + 1);
            var result = Expression.Evaluate(text[(start + 2)..end], this, scalar.Location);
            // A scalar that is nothing but one $(...) keeps the kind of its result, such as a
            // list. With other text around it, the result is joined in as text: 'a$(1 + 1)b' gives
            // 'a2b'.
            if (start == 0 && end == text.Length - 1)
            {
                return result;
            }

            (filled ??= new()).Append(text, done, start - done).Append(result.AsScalar().Text);
            // The search goes on behind the bracket, so filled-in text is not itself filled in
            // again.
            done = end + 1;
        }

        return filled is null ? scalar : new ContentScalar(scalar.Location, filled.Append(text.AsSpan(done)).ToString());
    }

    private ContentList SubstituteList(ContentList list)
    {
        var items = new List<ContentNode>(list.Items.Count);
        foreach (var item in list.Items)
        {
            if (item is ContentMap map && map["for"] is { } loops)
            {
                // The copies go straight into the outer list as siblings, not as a nested list.
                Repeat(map.Without("for"), loops.AsMap(), 0, items);
            }
            else if (SubstituteOrDrop(item) is { } kept)
            {
                items.Add(kept);
            }
        }

        return new ContentList(list.Location, items);
    }

    /// <summary>
    /// Binds one loop variable per depth, the first written being the outermost, and fills in the
    /// body once all are bound. Ranges of 2 and 3 give up to 6 items.
    /// </summary>
    private void Repeat(ContentMap body, ContentMap loops, int depth, List<ContentNode> items)
    {
        if (depth == loops.Entries.Count)
        {
            if (SubstituteOrDrop(body) is { } kept)
            {
                // With an 'if', the body has been unwrapped already; doing it twice would strip a
                // nested 'value' map as well.
                items.Add(body["if"] is null ? Unwrap(kept) : kept);
            }

            return;
        }

        var (variable, written) = loops.Entries[depth];
        // Filled in within the scope of the outer loops, so an inner range can depend on an outer
        // variable.
        var range = Substitute(written);
        var list = range as ContentList;
        // A list repeats once per item, null not at all, and a number is cut to a whole one: 2.9
        // gives two rounds.
        var count = list?.Items.Count ?? (range.IsNull ? 0 : (int)range.AsScalar().Number);
        if (count > MostRepeats)
        {
            throw range.Error($"a 'for' repeats at most {MostRepeats} times");
        }

        for (var i = 0; i < count; i++)
        {
            var index = Count(range.Location, i);
            // Over a list the variable is the item, otherwise the round's number from 0. The
            // '_index' name holds that number in both cases.
            With(variable, list?.Items[i] ?? index).With(variable + "_index", index).Repeat(body, loops, depth + 1, items);
        }
    }

    /// <summary>
    /// Lets a plain value carry an 'if' or 'for': a map left with only 'value: 5' becomes 5.
    /// </summary>
    private static ContentNode Unwrap(ContentNode node) =>
        node is ContentMap { Entries: [{ Key: "value" } only] } ? only.Value : node;

    private ContentMap SubstituteMap(ContentMap map)
    {
        var entries = new List<KeyValuePair<string, ContentNode>>(map.Entries.Count);
        foreach (var (key, written) in map.Entries)
        {
            if (SubstituteOrDrop(written) is { } kept)
            {
                var filledKey = key.Contains('$') ? SubstituteScalar(new(written.Location, key)).AsScalar().Text : key;
                entries.Add(new(filledKey, kept));
            }
        }

        return new ContentMap(map.Location, [.. entries]);
    }

    private ContentNode? SubstituteOrDrop(ContentNode node)
    {
        if (node is ContentMap map && map["if"] is { } condition)
        {
            // The condition comes first, so a body that is left out is never filled in and may
            // name parameters that do not exist.
            return Expression.IsTrue(Substitute(condition)) ? Unwrap(SubstituteMap(map.Without("if"))) : null;
        }

        var result = Substitute(node);
        // A value that turned out null is dropped, but a null that was written as such stays.
        return result.IsNull && !node.IsNull ? null : result;
    }
}
