using System.Collections.Concurrent;
using SkiaSharp;
using Svg.Skia;

namespace Vorn.Engine.Rendering;

/// <summary>A whole SVG picture, or one part of it trimmed to what it draws.</summary>
internal sealed class SvgSprite : VectorSprite
{
    private const float ProbePixels = 160;

    private readonly SvgDocument _document;
    private readonly Vector2 _pivot;
    private readonly SvgPart? _part;
    private readonly Lazy<Bounds> _bounds;
    private readonly ConcurrentDictionary<string, SvgSprite?> _parts = new();

    // What draws a part holds the whole picture too, so that the picture, asked for again, hands out the same parts.
    private readonly SvgSprite? _whole;
    private readonly Lock _drawingGate = new();
    private SKPicture? _drawing;

    public SvgSprite(SvgDocument document, SvgPart? part = null, SvgSprite? whole = null)
    {
        (_document, _whole) = (document, whole);
        _pivot = part?.Pivot ?? default;
        Name = part is null ? document.File.Name : $"{document.File.Name}#{part.Path}";
        _part = part;
        _bounds = new(() => part is null ? Page : Trim());
    }

    public override Bounds Bounds => _bounds.Value;

    internal override bool IsFleeting => _document.IsFleeting;

    private Bounds Page => Bounds.Around(
        _document.ViewBox.Center * new Vector2(1, -1) / PixelsPerUnit - _pivot, _document.ViewBox.Size / PixelsPerUnit);

    public SvgSprite? Part(string path) => _parts.GetOrAdd(path, _ =>
        _document.Find(path) is not { } part ? null : part.Path == path ? new SvgSprite(_document, part, this) : Part(part.Path));

    internal override Raster Make(float density)
    {
        density *= _document.Detail;

        // A part grows to whole, square pixels, so that it can be batched; a whole picture keeps its edges, which may tile.
        var area = Bounds == Page ? Page : Bounds.Around(Bounds.Center, new Vector2(Side(Bounds.Size.X * density + 0.5f), Side(Bounds.Size.Y * density + 0.5f)) / density);
        using var bitmap = Paint(area, density);
        return new Raster(Freeze(bitmap), area);
    }

    private SKBitmap Paint(Bounds area, float density)
    {
        lock (_drawingGate)
        {
            var bitmap = Blank(area.Size * density);
            using var canvas = new SKCanvas(bitmap);
            canvas.Scale(bitmap.Width / area.Size.X, bitmap.Height / area.Size.Y);
            canvas.Translate(Page.Min.X - area.Min.X, area.Max.Y - Page.Max.Y);
            canvas.Scale(1 / PixelsPerUnit);
            canvas.DrawPicture(_drawing ??= Record());
            return bitmap;
        }
    }

    /// <summary>
    /// The parsed document is many times the size of its text, and is thrown away at once. What it draws is kept while some
    /// size of the picture is, since a camera that zooms in and out has the picture made again and again, and parsing it
    /// anew each time left so much to collect that a fight stalled for forty milliseconds at a time.
    /// </summary>
    private SKPicture Record()
    {
        using var parsed = new SKSvg();
        var picture = parsed.FromSvg(_document.Write(_part)) ?? throw new ContentException(_document.File.Path, 1, "it cannot be drawn");
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(picture.CullRect).DrawPicture(picture);
        return recorder.EndRecording();
    }

    protected override void Unmade()
    {
        lock (_drawingGate)
        {
            _drawing?.Dispose();
            _drawing = null;
        }
    }

    private Bounds Trim()
    {
        using var probe = Paint(Page, ProbePixels / Math.Max(Page.Size.X, Page.Size.Y));
        if (Sizes.Count == 0)
        {
            Unmade();
        }

        var pixels = probe.GetPixelSpan();
        var (width, drawn) = (probe.Width, Bounds.Empty);
        var cell = Page.Size / new Vector2(width, -probe.Height);
        for (int i = 0; i < pixels.Length / 4; i++)
        {
            drawn = pixels[4 * i + 3] == 0 ? drawn : drawn.Including(new Vector2(i % width + 0.5f, i / width + 0.5f) * cell);
        }

        var corner = new Vector2(Page.Min.X, Page.Max.Y);
        return drawn == Bounds.Empty ? Page : Bounds.Around(corner + drawn.Center, drawn.Size).Grown(cell.X + 0.1f);
    }
}
