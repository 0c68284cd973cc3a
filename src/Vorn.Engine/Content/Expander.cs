/*
 * Turns a written object into plain children and components, making new nodes and leaving those it
 * reads as they were. Expand fills the object's own parameters, lays it over the template that it
 * uses until no use is left, adds the parts of a puppet, and then goes through the children, once
 * for each copy. What stands under with is handed down to the templates and children below. Merge
 * settles which side wins: the one laid over.
 */
using System.Text.RegularExpressions;

namespace Vorn.Engine.Content;

/// <summary>Spells an object out: resolves <c>use</c>, parameters, <c>each</c> and <c>puppet</c> into plain children and components.</summary>
internal sealed partial class Expander(ContentLibrary library)
{
    private const int DeepestNesting = 40;

    public Node Expand(Node node) => Expand(node, [], 0);

    private static bool IsChild(Node key) => key.Text.StartsWith('/');

    /// <summary>Lays one object over another. Children merge all the way down, components field by field.</summary>
    private static Node Merge(Node under, Node over)
    {
        var merged = under.Entries.ToList();
        // Only the upper side is unfolded and has its repeated keys joined. That is why callers
        // lay a node over an empty one first: it brings "/Head/Jaw" and "/Head" into one shape
        // before anything is compared with them.
        foreach (var (key, value) in over.Entries.Select(Unfold))
        {
            int at = merged.FindIndex(entry => entry.Key.Text == key.Text);
            if (at < 0)
            {
                merged.Add((key, value));
                continue;
            }

            var old = merged[at].Value;
            // Scalars, lists and maps under other lowercase keys are replaced whole. An empty
            // value replaces too, and Expand drops it at the end, so writing a key with nothing
            // after it removes what a template put there.
            merged[at] = (key, !old.IsMap || !value.IsMap ? value
                : IsChild(key) ? Merge(Merge(old.WithEntries([]), old), value)
                : char.IsUpper(key.Text[0]) || key.Text == "with" ? MergeFields(old, value)
                : value);
        }

        return over.WithEntries(merged);
    }

    /// <summary>
    /// Case is ignored because Shape finds members that way: "Color" above must replace "color"
    /// below, or both would be set.
    /// </summary>
    internal static Node MergeFields(Node under, Node over) => over.WithEntries(
        under.Entries.Where(old => !over.Entries.Any(entry => entry.Key.Text.Equals(old.Key.Text, StringComparison.OrdinalIgnoreCase)))
            .Concat(over.Entries));

    /// <summary>
    /// Turns "/Head/Jaw/Tip: v" into "/Head" holding "/Jaw" holding "/Tip: v", one step for each
    /// call.
    /// </summary>
    private static (Node Key, Node Value) Unfold((Node Key, Node Value) entry) =>
        IsChild(entry.Key) && entry.Key.Text.IndexOf('/', 1) is var cut and > 0
            ? (entry.Key.WithText(entry.Key.Text[..cut]), entry.Key.WithEntries([Unfold((entry.Key.WithText(entry.Key.Text[cut..]), entry.Value))]))
            : entry;

    /// <summary>Fills in an object's parameters from those given, then those handed down, then its defaults.</summary>
    private static Node WithParameters(Node template, Node given, Dictionary<string, Node> handedDown)
    {
        Dictionary<string, Node> values = [];
        foreach (var (name, fallback) in template["params"]?.Entries ?? [])
        {
            // Values are filled in the order of declaration, so a default may use parameters
            // declared before it, but one declared later is reported as missing. An empty default
            // marks a parameter that must be given.
            values[name.Text] = given[name.Text] ?? handedDown.GetValueOrDefault(name.Text)
                ?? (fallback.IsNull ? throw given.Error($"{template.File.Path} needs '{name.Text}'") : Substitute(fallback, values));
        }

        return Merge(template.WithEntries([]), Substitute(template.Without("params"), values));
    }

    private static Node Substitute(Node node, Dictionary<string, Node> values)
    {
        if (node.IsList)
        {
            var items = node.AsList.Select(item => Substitute(item, values)).ToList();
            // Nodes compare by reference, so an untouched list or map comes back as the same node
            // and keeps what Made has stored on it.
            return items.SequenceEqual(node.AsList) ? node : node.WithItems(items);
        }

        if (node.IsMap)
        {
            var entries = node.Entries.Select(entry => (Substitute(entry.Key, values), Substitute(entry.Value, values))).ToList();
            return entries.SequenceEqual(node.Entries) ? node : node.WithEntries(entries);
        }

        // Text that is nothing but one parameter becomes the given node itself, so it may be a
        // list or a map. Inside longer text the value must be a single one, since its Text is
        // spliced in.
        if (node.IsNull || Parameter().Match(node.Text) is not { Success: true } first)
        {
            return node;
        }

        // A name that begins with a parameter is looked up from the file that gave the parameter.
        return first.Length == node.Text.Length
            ? ValueOf(first)
            : (first.Index == 0 ? ValueOf(first) : node).WithText(Parameter().Replace(node.Text, match => Spliced(ValueOf(match).Text)));

        Node ValueOf(Match match) =>
            values.GetValueOrDefault(match.Groups["name"].Value) ?? throw node.Error($"there is no parameter '{match.Value}'");
    }

    // A sum keeps its meaning inside another sum, or inside a path, only as its result.
    private static string Spliced(string text) =>
        text.AsSpan().TrimStart('-').ContainsAny("+-*/") && Arithmetic.TryEvaluate(text, out double value)
            ? value.ToString("0.#########", System.Globalization.CultureInfo.InvariantCulture)
            : text;

    /// <summary>
    /// The braces let a name end before more letters, as in "${side}Arm". Without them a name must
    /// begin with a letter, so "$5" stays as it is.
    /// </summary>
    [GeneratedRegex(@"\$(?:\{(?<name>\w+)\}|(?<name>[A-Za-z]\w*))")]
    private static partial Regex Parameter();

    private Node Expand(Node node, Dictionary<string, Node> handedDown, int depth)
    {
        node = node["params"] is null ? Merge(node.WithEntries([]), node) : WithParameters(node, node.WithEntries([]), handedDown);
        while (true)
        {
            // Depth counts child levels and template steps together: an object that goes through
            // two templates adds three. This ends templates that use themselves directly or
            // through a child.
            if (++depth > DeepestNesting)
            {
                throw node.Error("a template uses itself");
            }

            if (node["with"] is { } shared)
            {
                // Copied first, because siblings and the caller share the dictionary and must not
                // see these values.
                handedDown = new(handedDown);
                shared.Entries.ToList().ForEach(entry => handedDown[entry.Key.Text] = entry.Value);
            }

            if (node["use"] is not { } name)
            {
                break;
            }

            var template = library.Require(name, ".template.yaml").Root;
            // Taking out "use" lets the template's own "use" show through for the next round.
            // Parameters have done their work and would otherwise be left as unknown keys.
            string[] taken = ["use", .. template["params"]?.Entries.Select(entry => entry.Key.Text) ?? []];
            node = Merge(WithParameters(template, node, handedDown), node.Without(taken));
        }

        if (node["puppet"] is { IsNull: false } puppet)
        {
            var document = SvgDocument.Of(library.Require(puppet, ".svg"));
            // The cut parts lie below, so what the object says about a part wins over the picture.
            node = Merge(PuppetCutter.Cut(puppet, document), PuppetCutter.AimAtParts(node.Without("puppet"), document));
        }

        return node.WithEntries(node.Entries.Where(entry => !entry.Value.IsNull && entry.Key.Text != "with").SelectMany(entry =>
            IsChild(entry.Key) ? Copies(entry.Key, entry.Value).Select(copy => (copy.Key, Expand(copy.Value, handedDown, depth))) : [entry]));
    }

    /// <summary>
    /// An "each" of [[0, 1], [4, 1]] under "/Coin" gives "/Coin1" and "/Coin2" with those places as
    /// "at". A map item is laid over the child instead, and an empty list leaves no child.
    /// </summary>
    private static IEnumerable<(Node Key, Node Value)> Copies(Node key, Node child) => child["each"] is not { } each
        ? [(key, child)]
        : each.AsList.Select((item, i) => (
            key.WithText(key.Text + (i + 1)),
            Merge(Merge(child.WithEntries([]), child.Without("each")), item.IsMap ? item : item.WithEntries([(item.WithText("at"), item)]))));
}
