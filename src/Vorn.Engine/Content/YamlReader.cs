/*
 * Builds a tree of nodes from the parser's stream of events. Read starts the stream and takes only
 * the first document; Next then reads one node and comes back to itself through Items and Entries,
 * which consume their own end events so that the caller goes on at the right place. Anchors met on
 * the way are kept for the aliases after them, and parser errors come out as a ContentException
 * with a line.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Vorn.Engine.Content;

internal sealed class YamlReader(ContentFile file, IParser parser)
{
    private readonly Dictionary<AnchorName, Node> _anchors = [];

    public static Node Read(ContentFile file)
    {
        var parser = new Parser(new StringReader(file.Text));
        try
        {
            parser.Consume<StreamStart>();
            return parser.TryConsume<DocumentStart>(out _) ? new YamlReader(file, parser).Next() : new Node(file, 1);
        }
        catch (YamlException error)
        {
            throw new ContentException(file.Path, LineOf(file, error), error.Message);
        }
        catch (InvalidOperationException)
        {
            throw new ContentException(file.Path, (int)(parser.Current?.Start.Line ?? 1), "a bracket or quote near here is not closed");
        }
    }

    // The parser places a tab where the mapping that holds it begins; the tab's own line is the one to mend.
    private static int LineOf(ContentFile file, YamlException error)
    {
        int line = (int)error.Start.Line;
        if (!error.Message.Contains("tab", StringComparison.Ordinal))
        {
            return line;
        }

        var lines = file.Text.Split('\n');
        int tabbed = Array.FindIndex(lines, Math.Max(line - 1, 0), text => text.TrimStart(' ').StartsWith('\t'));
        return tabbed < 0 ? line : tabbed + 1;
    }

    private Node Next()
    {
        int line = (int)parser.Current!.Start.Line;
        if (parser.TryConsume<AnchorAlias>(out var alias))
        {
            return _anchors.GetValueOrDefault(alias.Value) ?? throw new ContentException(file.Path, line, $"there is no anchor '{alias.Value}'");
        }

        var start = parser.Consume<NodeEvent>();
        // Only a plain scalar can be null here; a quoted "null" or "" stays text.
        var node = start switch
        {
            Scalar { Style: ScalarStyle.Plain, Value: "" or "~" or "null" } => new Node(file, line),
            Scalar scalar => file.At(line, scalar.Value),
            SequenceStart => new Node(file, line) { List = Items() },
            _ => new Node(file, line) { Map = Entries() },
        };
        if (!start.Anchor.IsEmpty)
        {
            // The anchor is noted once its content is read, so an alias inside it cannot mean it.
            // A repeated anchor replaces the earlier one, and aliases share the node itself.
            _anchors[start.Anchor] = node;
        }

        return node;
    }

    private List<Node> Items()
    {
        List<Node> items = [];
        while (!parser.TryConsume<SequenceEnd>(out _))
        {
            items.Add(Next());
        }

        return items;
    }

    private List<(Node Key, Node Value)> Entries()
    {
        List<(Node Key, Node Value)> entries = [];
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var key = Next();
            if (entries.Exists(entry => entry.Key.Text == key.Text))
            {
                throw key.Error($"'{key.Text}' is given twice");
            }

            entries.Add((key, Next()));
        }

        return entries;
    }
}
