/*
 * Builds a tree of nodes from the parser's events by recursive descent, noting the line on which
 * each begins. Read starts the walk and turns the parser's failures into a ContentException that
 * names the file. ReadNode consumes one node with everything inside it, and ReadList and ReadMap
 * call it until their end event arrives. An instance serves one document, because it holds the
 * parser's position and the anchors met so far.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Quorvale.Engine;

/// <summary>Turns YAML into <see cref="ContentNode"/>s.</summary>
internal sealed class YamlReader(string file, IParser parser)
{
    private readonly Dictionary<AnchorName, ContentNode> anchors = [];

    public static ContentMap ReadFile(string path) => Read(ContentFile.DisplayName(path), ContentFile.ReadText(path));

    public static ContentMap Read(string file, string text)
    {
        try
        {
            return new YamlReader(file, new Parser(new StringReader(text))).ReadDocument();
        }
        catch (YamlException exception)
        {
            throw new ContentException(new SourceLocation(file, (int)exception.Start.Line), exception.Message);
        }
        catch (InvalidOperationException)
        {
            // The parser gives up like this, without a line, on some brackets that are never closed.
            throw new ContentException(new SourceLocation(file, 0), "is not well-formed YAML");
        }
    }

    private ContentMap ReadDocument()
    {
        parser.Consume<StreamStart>();
        // An empty text has no document and counts as an empty map.
        return parser.TryConsume<DocumentStart>(out _) ? ReadNode().AsMap() : new ContentMap(new(file, 1), []);
    }

    private ContentNode ReadNode()
    {
        var location = new SourceLocation(file, (int)parser.Current!.Start.Line);
        if (parser.TryConsume<AnchorAlias>(out var alias))
        {
            // An alias gives the very node of its anchor, with the anchor's location, not a copy.
            return anchors.GetValueOrDefault(alias.Value)
                ?? throw new ContentException(location, $"there is no anchor '{alias.Value}'");
        }

        var start = parser.Consume<NodeEvent>();
        // Any style but plain counts as quoted, which keeps a written "null" from being taken for
        // nothing.
        ContentNode node = start switch
        {
            Scalar scalar => new ContentScalar(location, scalar.Value, scalar.Style != ScalarStyle.Plain),
            SequenceStart => ReadList(location),
            _ => ReadMap(location),
        };
        if (!start.Anchor.IsEmpty)
        {
            // Stored only once the node is complete, so an alias inside it cannot refer back to it
            // and form a circle. A reused anchor name serves the aliases after it.
            anchors[start.Anchor] = node;
        }

        return node;
    }

    private ContentList ReadList(SourceLocation location)
    {
        var items = new List<ContentNode>();
        while (!parser.TryConsume<SequenceEnd>(out _))
        {
            items.Add(ReadNode());
        }

        return new ContentList(location, items);
    }

    private ContentMap ReadMap(SourceLocation location)
    {
        var entries = new List<KeyValuePair<string, ContentNode>>();
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var key = ReadNode().AsScalar();
            // Keys are compared exactly, so size and Size are two keys.
            if (entries.Exists(entry => entry.Key == key.Text))
            {
                throw key.Error($"'{key.Text}' is given twice");
            }

            entries.Add(new(key.Text, ReadNode()));
        }

        return new ContentMap(location, [.. entries]);
    }
}
