/*
 * Turns the part tree of an SVG document into an object node, with a child for each inner part,
 * that Expander lays under the object naming the puppet. The nodes made here take their file and
 * line from that name, so errors in them point to where the puppet was asked for.
 */
using System.Globalization;

namespace Vorn.Engine.Content;

/// <summary>Describes the parts of a picture as objects.</summary>
internal static class PuppetCutter
{
    public static Node Cut(Node name, SvgDocument document) => Describe(name, document.Root);

    /// <summary>Lets <c>/Jaw</c> stand for <c>/Head/Jaw</c> where only one part has the name.</summary>
    public static Node AimAtParts(Node node, SvgDocument document) => node.WithEntries(node.Entries.Select(entry =>
        entry.Key.Text.StartsWith('/') && document.Find(entry.Key.Text[1..]) is { } part ? (entry.Key.WithText("/" + part.Path), entry.Value) : entry));

    private static Node Describe(Node name, SvgPart part)
    {
        List<(Node, Node)> entries = [];
        if (part.Parent is { } parent)
        {
            // A part is placed relative to its parent: pivot (5, 7) in a parent with pivot (2, 3)
            // gives "at" [3, 4]. The root gets no "at".
            var offset = part.Pivot - parent.Pivot;
            entries.Add((name.WithText("at"), name.WithItems([Number(offset.X), Number(offset.Y)])));
        }

        if (part.IsHidden)
        {
            entries.Add(Pair("active", "false"));
        }

        if (part.HasShapes)
        {
            entries.Add((name.WithText("SpriteRenderer"), name.WithEntries([Pair("sprite", $"{name.Text}#{part.Path}"), Pair("blend", part.Blend)])));
        }

        entries.AddRange(part.Parts.Select(inner => (name.WithText("/" + inner.Name), Describe(name, inner))));
        return name.WithEntries(entries);

        Node Number(float value) => name.WithText(value.ToString(CultureInfo.InvariantCulture));

        (Node, Node) Pair(string key, string value) => (name.WithText(key), name.WithText(value));
    }
}
