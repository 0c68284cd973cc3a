/*
 * Parses an SVG file into a tree of named parts and writes any of them out again as a picture that
 * stands alone. The constructor checks the file and reports faults with their line, then Gather
 * walks the elements, carrying the transform down, to find the parts and their pivots. Find looks
 * a part up by path, and Write copies its shapes, the shells of its ancestors and what they refer
 * to. The parsed elements are only read after that, since Write works on copies, and Of shares one
 * document between callers.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Vorn.Engine.Rendering;

/// <summary>An element marked <c>data-part</c>, or the picture itself. The pivot is in units from the picture's, y up.</summary>
internal sealed record SvgPart(XElement Element, SvgPart? Parent, string Name, Vector2 Pivot)
{
    public List<SvgPart> Parts { get; } = [];

    /// <summary>
    /// The picture itself has an empty name and is left out of the paths: a hand in a top-level arm
    /// is "arm/hand".
    /// </summary>
    public string Path => Parent is { Parent: not null } ? $"{Parent.Path}/{Name}" : Name;

    public bool IsHidden => Element.Attribute("data-hidden") is not null;

    /// <summary>
    /// Taken from the nearest enclosing part that sets one; a plain group between them is not
    /// asked.
    /// </summary>
    public string Blend => Element.Attribute("data-blend")?.Value ?? Parent?.Blend ?? "normal";

    /// <summary>
    /// Shapes that belong to a nested part do not count, so a part that only groups others has
    /// none.
    /// </summary>
    public bool HasShapes => SvgDocument.HasShapes(Element);

    public IEnumerable<SvgPart> Tree => Parts.SelectMany(part => part.Tree).Prepend(this);
}

/// <summary>An SVG file, understood far enough to cut it into parts.</summary>
internal sealed partial class SvgDocument
{
    /// <summary>
    /// Weak, so that this table does not keep a document alive once its sprites are gone.
    /// </summary>
    private static readonly ConcurrentDictionary<ContentFile, WeakReference<SvgDocument>> Parsed = new();
    private static readonly string[] Drawn = ["path", "rect", "circle", "ellipse", "line", "polyline", "polygon", "use"];

    private readonly Dictionary<string, XElement> _ids = [];

    private SvgDocument(ContentFile file)
    {
        File = file;
        XElement svg;
        try
        {
            // Error reads the line numbers that are kept here.
            svg = XElement.Parse(file.Text, LoadOptions.SetLineInfo);
        }
        catch (XmlException error)
        {
            throw new ContentException(file.Path, error.LineNumber, error.Message);
        }

        // Exactly four numbers, the last two above zero: "0 0 64 32" passes and "0 0 64" does not.
        ViewBox = Numbers(svg.Attribute("viewBox")?.Value ?? "") is [var x, var y, > 0 and var width, > 0 and var height]
            ? new Bounds(new Vector2(x, y), new Vector2(x + width, y + height))
            : throw Error(svg, "the picture needs a viewBox");
        foreach (var element in svg.Descendants())
        {
            if (element.Attribute("id")?.Value is { } id && !_ids.TryAdd(id, element))
            {
                throw Error(element, $"the id '{id}' is given twice");
            }

            if (element.Name.LocalName is "text" or "image")
            {
                throw Error(element, $"<{element.Name.LocalName}> cannot be drawn");
            }
        }

        // A second pass, because an element may refer to an id that is defined further down.
        foreach (var element in svg.Descendants())
        {
            if (Links(element).FirstOrDefault(id => !_ids.ContainsKey(id)) is { } missing)
            {
                throw Error(element, $"nothing has the id '{missing}'");
            }
        }

        // Without the attribute it is 1; zero, a negative number or text that is no number is an
        // error.
        Detail = svg.Attribute("data-detail")?.Value is not { } detail ? 1
            : float.TryParse(detail, CultureInfo.InvariantCulture, out float share) && share is > 0 and <= 1 ? share
            : throw Error(svg, "data-detail is a share of the screen's pixels, above 0 and at most 1");
        IsFleeting = svg.Attribute("data-fleeting") is not null;
        Root = new SvgPart(svg, null, "", default);
        // Starts from the identity, so pivots are measured from the file's own 0,0 and not from
        // the corner of the viewBox.
        Gather(svg, Root, Matrix3x2.Identity);
    }

    public ContentFile File { get; }

    /// <summary>A soft or plain picture needs fewer pixels than the screen has to look the same.</summary>
    public float Detail { get; }

    /// <summary>Only a passing screen shows it, so its pixels need not wait for the scene after to go.</summary>
    public bool IsFleeting { get; }

    /// <summary>In the file's pixels, y down.</summary>
    public Bounds ViewBox { get; }

    public SvgPart Root { get; }

    /// <summary>The file, parsed once while anything holds it.</summary>
    public static SvgDocument Of(ContentFile file)
    {
        if (Parsed.TryGetValue(file, out var held) && held.TryGetTarget(out var document))
        {
            return document;
        }

        document = new SvgDocument(file);
        Parsed[file] = new WeakReference<SvgDocument>(document);
        return document;
    }

    /// <summary>
    /// The element's own mark is not looked at, only those of the elements inside, so this can be
    /// asked of a part.
    /// </summary>
    public static bool HasShapes(XElement element) => Drawn.Contains(element.Name.LocalName)
        || (element.Name.LocalName is "g" or "svg" && element.Elements().Any(inner => !IsPart(inner) && HasShapes(inner)));

    /// <summary>By its path, or by the end of it when only one part ends so.</summary>
    public SvgPart? Find(string path) => Root.Tree.FirstOrDefault(part => part.Path == path)
        ?? (Root.Tree.Where(part => part.Path.EndsWith("/" + path, StringComparison.Ordinal)).ToArray() is [var only] ? only : null);

    /// <summary>A document of one part's own shapes and what they refer to; with no part, of all that is not hidden.</summary>
    public string Write(SvgPart? part)
    {
        var copy = new XElement((part ?? Root).Element);
        // Nested parts are drawn by themselves, and defs are brought back below as needed. A part
        // that is itself hidden is still written, since only what lies inside it is filtered.
        copy.Descendants().Where(inner => part is null ? inner.Attribute("data-hidden") is not null : IsPart(inner) || inner.Name.LocalName == "defs").Remove();
        // From the nearest ancestor out to the svg, bare copies without the siblings, so that
        // inherited transforms, opacity and styles still apply.
        foreach (var outer in (part ?? Root).Element.Ancestors())
        {
            copy = new XElement(outer.Name, outer.Attributes().Where(attribute => attribute.Name != "id"), copy);
        }

        // What is referred to from outside the part comes along under a name of its own, whole.
        var defs = new XElement(copy.Name.Namespace + "defs", part is null ? null : Root.Element.Descendants().Where(inner => inner.Name.LocalName == "style"));
        if (part is not null)
        {
            // Ids go from the shapes, for whatever is referred to comes back in defs with its id.
            // Otherwise an id could stand in the document twice.
            copy.DescendantsAndSelf().Attributes("id").Remove();
            var wanted = new Queue<string>(copy.DescendantsAndSelf().SelectMany(Links));
            for (HashSet<string> brought = []; wanted.TryDequeue(out string? id);)
            {
                // Taking an id once also ends the loop when elements refer to each other in a
                // circle.
                if (brought.Add(id))
                {
                    var linked = new XElement(_ids[id]);
                    // An inner id that is wanted too is queued and brought separately.
                    linked.Descendants().Attributes("id").Remove();
                    defs.Add(linked);
                    // What was brought may refer to more, as a gradient does that takes its stops
                    // from another.
                    linked.DescendantsAndSelf().SelectMany(Links).ToList().ForEach(wanted.Enqueue);
                }
            }
        }

        copy.AddFirst(defs);
        // One pixel to one unit of the viewBox, whatever size the file gives, which SvgSprite
        // counts on when it scales by PixelsPerUnit.
        copy.SetAttributeValue("width", ViewBox.Size.X);
        copy.SetAttributeValue("height", ViewBox.Size.Y);
        return copy.ToString(SaveOptions.DisableFormatting);
    }

    private static bool IsPart(XElement element) => element.Attribute("data-part") is not null;

    /// <summary>
    /// The local name matches both href and xlink:href. Other attributes may hold several url(#id),
    /// as a style can.
    /// </summary>
    private static IEnumerable<string> Links(XElement element) => element.Attributes().SelectMany(attribute =>
        attribute.Name.LocalName == "href" ? [attribute.Value.TrimStart('#')] : UrlLink().Matches(attribute.Value).Select(link => link.Groups[1].Value));

    private static float[] Numbers(string text) => [.. Number().Matches(text).Select(match => float.Parse(match.Value, CultureInfo.InvariantCulture))];

    /// <summary>
    /// SVG applies the rightmost step first, and these matrices take row vectors, so each step is
    /// multiplied in front of those before it. With "translate(10 0) scale(2)" the point 1,0 goes
    /// to 2,0 and then to 12,0. A step of another name or with a wrong count of numbers changes
    /// nothing.
    /// </summary>
    private static Matrix3x2 TransformOf(XElement element) => TransformStep().Matches(element.Attribute("transform")?.Value ?? "")
        .Aggregate(Matrix3x2.Identity, (outer, step) => (step.Groups[1].Value, Numbers(step.Groups[2].Value)) switch
        {
            ("translate", [var x, .. var rest]) => Matrix3x2.CreateTranslation(x, rest is [var y] ? y : 0),
            ("scale", [var x, .. var rest]) => Matrix3x2.CreateScale(x, rest is [var y] ? y : x),
            ("rotate", [var angle, .. var rest]) => Matrix3x2.CreateRotation(angle * Maths.Deg2Rad, rest is [var x, var y] ? new(x, y) : default),
            ("skewX", [var angle]) => Matrix3x2.CreateSkew(angle * Maths.Deg2Rad, 0),
            ("skewY", [var angle]) => Matrix3x2.CreateSkew(0, angle * Maths.Deg2Rad),
            ("matrix", [var a, var b, var c, var d, var e, var f]) => new Matrix3x2(a, b, c, d, e, f),
            _ => Matrix3x2.Identity,
        } * outer);

    [GeneratedRegex(@"url\(#([^)]+)\)")]
    private static partial Regex UrlLink();

    /// <summary>
    /// Needs no separator between numbers: "10-5" is 10 and -5, and "0.5.5" is 0.5 and 0.5.
    /// </summary>
    [GeneratedRegex(@"-?(\d+\.?\d*|\.\d+)")]
    private static partial Regex Number();

    [GeneratedRegex(@"(\w+)\s*\(([^)]*)\)")]
    private static partial Regex TransformStep();

    /// <summary>
    /// Adds the parts below an element to their nearest enclosing part, in the file's order. Plain
    /// groups add their transform but no step in the path, and nothing inside defs becomes a part.
    /// </summary>
    private void Gather(XElement element, SvgPart owner, Matrix3x2 toPicture)
    {
        foreach (var inner in element.Elements().Where(inner => inner.Name.LocalName != "defs"))
        {
            var (part, transform) = (owner, TransformOf(inner) * toPicture);
            if (inner.Attribute("data-part")?.Value.Split(' ', 2) is [var name, .. var rest])
            {
                // The mark is a name and, if wanted, a pivot in the element's own space. "hand 40
                // 60" with no transforms gives 2, -3 in units; with no numbers the pivot is the
                // element's own origin.
                var pivot = Vector2.Transform(Numbers(string.Concat(rest)) is [var x, var y] ? new Vector2(x, y) : default, transform);
                part = new SvgPart(inner, owner, name, pivot * new Vector2(1, -1) / Sprite.PixelsPerUnit);
                // Names need to differ only within one owner, which is enough to keep the paths
                // apart.
                owner.Parts.Add(owner.Parts.Exists(other => other.Name == name) ? throw Error(inner, $"there are two parts '{name}'") : part);
            }

            Gather(inner, part, transform);
        }
    }

    private ContentException Error(XElement element, string message) => new(File.Path, ((IXmlLineInfo)element).LineNumber, message);
}
