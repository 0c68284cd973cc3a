using SkiaSharp;

namespace Vorn.Engine.Rendering;

/// <summary>What a <see cref="Renderer"/> draws with. Places are in its object's own space, y up, unless they say otherwise.</summary>
public sealed class Painter
{
    private const float Nearest = 0.1f;

    /// <summary>In pixels, those that a scene's first frame rehearses lines at.</summary>
    private static readonly float[] LineWidths = [0.6f, 1.5f, 3, 6, 12, 24];

    private readonly FrameRenderer _renderer;
    private readonly SKPaint _paint = new();
    private readonly SpriteBatch _batch = new(new SKPaint());
    private SKCanvas _canvas = null!;
    private Matrix4x4 _view;
    private SKRect _area;
    private SKMatrix _toPixels;
    private bool _inFront;

    internal Painter(FrameRenderer renderer) => _renderer = renderer;

    /// <summary>The colour that the tree and the canvas groups above multiply in.</summary>
    public Color Tint { get; private set; }

    private float Flash { get; set; }

    /// <summary>The library's canvas, set to the object's space. Whoever draws on it applies <see cref="Tint"/>.</summary>
    public SKCanvas Canvas
    {
        get
        {
            _batch.Flush();
            _canvas.SetMatrix(_inFront ? _toPixels : SKMatrix.CreateScale(0, 0));
            return _canvas;
        }
    }

    /// <summary>A smooth paint in a colour with the tint applied. It serves until the next is asked for.</summary>
    public SKPaint Paint(Color color, Blend blend = Blend.Normal)
    {
        _paint.Reset();
        (_paint.IsAntialias, _paint.Color, _paint.BlendMode) = (true, (color * Tint).ToSkia(), blend.ToSkia());
        return _paint;
    }

    /// <summary>Moves the space that further draws are in; the matrix leads from it to the world.</summary>
    public void Place(in Matrix4x4 toWorld)
    {
        var m = toWorld * _view;
        _inFront = m.M44 >= Nearest;
        float w = 1 / m.M44;
        _toPixels = new SKMatrix(m.M11 * w, m.M21 * w, m.M41 * w, m.M12 * w, m.M22 * w, m.M42 * w, m.M14 * w, m.M24 * w, 1);
    }

    public void Sprite(Sprite sprite, in Matrix3x2 place, Color color, Blend blend = Blend.Normal, Material? material = null)
    {
        color *= Tint;
        var flat = place * new Matrix3x2(_toPixels.ScaleX, _toPixels.SkewY, _toPixels.SkewX, _toPixels.ScaleY, _toPixels.TransX, _toPixels.TransY);
        bool isFlat = Math.Abs(_toPixels.Persp0) + Math.Abs(_toPixels.Persp1) < 1e-6f;
        float density = isFlat ? DensityOf(flat) : DensityOf(place) * SlantedDensity();
        if (!_inFront || color.A < 0.004f || !(density > 0.01f) || PictureOf(sprite, density) is not { } raster)
        {
            return;
        }

        if (_renderer.MayCompile && _renderer.Context is not null)
        {
            Rehearse(raster, place, color, blend, material);
        }

        var center = Vector2.Transform(raster.Area.Center, flat);
        float reach = raster.Area.Size.Length() / 2 * density;
        if (isFlat && (center.X + reach < _area.Left || center.X - reach > _area.Right || center.Y + reach < _area.Top || center.Y - reach > _area.Bottom))
        {
            return;
        }

        var m = raster.Placement() * flat;
        float warp = (Math.Abs(m.M11 - m.M22) + Math.Abs(m.M12 + m.M21)) * raster.Source.Height;
        if (isFlat && material is null && Flash <= 0 && warp < 0.02f)
        {
            _batch.Add(_canvas, raster, blend, new SKRotationScaleMatrix(m.M11, m.M12, m.M31, m.M32), color.ToSkia());
            return;
        }

        var canvas = Canvas;
        canvas.Concat((raster.Placement() * place).ToSkia());
        if (material is null && Flash <= 0)
        {
            _batch.Add(canvas, raster, blend, SKRotationScaleMatrix.Identity, color.ToSkia());
            _batch.Flush(inPixels: false);
            return;
        }

        using var image = raster.ByUv();
        using var effect = material?.ToShader(image, new Vector2(raster.Source.Width, raster.Source.Height), _renderer);
        canvas.Scale(raster.Source.Width, raster.Source.Height);
        Fill(SKRect.Create(1, 1), effect ?? image, color, blend);
    }

    /// <summary>What a particle system with none alive would draw, so that its first ones do not wait for the card.</summary>
    internal void Rehearse(Sprite sprite, in Matrix3x2 place, Color color, Blend blend)
    {
        if (_renderer.MayCompile && _renderer.Context is not null && _inFront)
        {
            var kept = ToCorner(place.Translation);
            var canvas = CornerPixel();
            Sprite(sprite, place, color, blend);
            _batch.Flush();
            canvas.Restore();
            _toPixels = kept;
        }
    }

    /// <summary>Repeats a sprite over an area.</summary>
    public void Tiles(Sprite sprite, Bounds area, Vector2 offset, Color color, Blend blend = Blend.Normal)
    {
        if (_inFront && PictureOf(sprite, SlantedDensity()) is { } raster)
        {
            using var tiles = raster.Tiled(offset);
            var canvas = Canvas;
            if (Rehearses)
            {
                var kept = ToCorner(area.Center);
                CornerPixel();
                RehearseFills(area.ToSkia(), tiles, color * Tint, blend, whiteToo: true);
                canvas.Restore();

                // What the corner saved was the matrix that leads to it, and the fill would land there too.
                _toPixels = kept;
                canvas.SetMatrix(_toPixels);
            }

            Fill(area.ToSkia(), tiles, color * Tint, blend);
        }
    }

    /// <summary>A line between two points of the world, as wide as <paramref name="width"/> is there.</summary>
    public void Line(Vector3 from, Vector3 to, float width, Color color, Blend blend = Blend.Normal, bool roundEnds = true)
    {
        Vector4 a = Vector4.Transform(from, _view), b = Vector4.Transform(to, _view);
        if (a.W < Nearest || b.W < Nearest || width <= 0)
        {
            return;
        }

        _batch.Flush();
        _canvas.ResetMatrix();
        var paint = Paint(color, blend);
        paint.StrokeWidth = width * new Vector2(_view.M21, _view.M22).Length() * 2 / (a.W + b.W);
        paint.StrokeCap = roundEnds ? SKStrokeCap.Round : SKStrokeCap.Butt;
        if (Rehearses)
        {
            RehearseLine(paint);
        }

        _canvas.DrawLine(a.X / a.W, a.Y / a.W, b.X / b.W, b.Y / b.W, paint);
    }

    /// <summary>
    /// The card draws a line along an axis in another way than a slanted one, and a thin line in another way than a thick
    /// one. A line that swings, or is seen from nearer or farther, comes to others than it is now, so the first frame of a
    /// scene rehearses a range of widths.
    /// </summary>
    private void RehearseLine(SKPaint paint)
    {
        var (color, width) = (paint.Color, paint.StrokeWidth);
        paint.Color = color.Alpha == 0 ? color.WithAlpha(128) : color;
        _canvas.Save();
        _canvas.ClipRect(SKRect.Create(1, 1));
        foreach (float wide in RehearsesHidden ? LineWidths : [width])
        {
            float reach = wide + 1;
            paint.StrokeWidth = wide;
            _canvas.DrawLine(0.5f - reach, 0.5f, 0.5f + reach, 0.5f, paint);
            _canvas.DrawLine(0.5f, 0.5f - reach, 0.5f, 0.5f + reach, paint);
            _canvas.DrawLine(0.5f - reach, 0.5f - reach / 2, 0.5f + reach, 0.5f + reach / 2, paint);
        }

        _canvas.Restore();
        (paint.Color, paint.StrokeWidth) = (color, width);
    }

    /// <summary>Ends a clip that was begun with <c>Canvas.Save()</c>.</summary>
    public void Restore() => Canvas.Restore();

    internal void Begin(SKCanvas canvas, in Matrix4x4 view, SKRect area)
    {
        _batch.Flush();
        (_canvas, _view, _area) = (canvas, view, area);
    }

    internal void End() => _batch.Flush();

    internal void Draw(Renderer renderer, float alpha)
    {
        var (tint, flash) = (new Color(1, 1, 1, alpha), 0f);
        for (var above = renderer.Owner; above is not null; above = above.Holder)
        {
            (tint, flash) = (tint * above.Tint, flash + above.Flash);
        }

        if (tint.A > 0)
        {
            (Tint, Flash) = (tint, Math.Min(flash, 1));
            Place(renderer.Transform.Matrix);
            DrawGuarded(renderer);
        }
    }

    private void DrawGuarded(Renderer renderer)
    {
        try
        {
            renderer.Draw(this);
        }
        catch (Exception exception)
        {
            Faults.Report(exception);
        }
    }

    /// <summary>
    /// While a scene is loaded, each sprite is drawn into the corner pixel as it will be drawn when it comes into view, fades
    /// or flashes. The card then has those kinds of draw ready, where it would otherwise make them in play.
    /// </summary>
    private void Rehearse(Raster raster, in Matrix3x2 place, Color color, Blend blend, Material? material)
    {
        var kept = ToCorner(Vector2.Transform(raster.Area.Center, place));
        var canvas = CornerPixel();
        canvas.Concat((raster.Placement() * place).ToSkia());
        if (material is null)
        {
            _batch.Add(canvas, raster, blend, SKRotationScaleMatrix.Identity, color.ToSkia());
            _batch.Flush(inPixels: false);
        }

        canvas.Scale(raster.Source.Width, raster.Source.Height);
        using var image = raster.ByUv();
        using var effect = material?.ToShader(image, new Vector2(raster.Source.Width, raster.Source.Height), _renderer);
        RehearseFills(SKRect.Create(1, 1), effect ?? image, color, blend, whiteToo: material is not null);
        canvas.Restore();
        _toPixels = kept;
    }

    /// <summary>
    /// A fill is one draw for the card when it is white and unflashed, another when its colour is filtered, and each of
    /// them again when it is see-through: whatever the colour is now, play may come to any of them. A plain sprite that is
    /// white goes in a batch instead, which has rehearsed already.
    /// </summary>
    private void RehearseFills(SKRect rect, SKShader shader, Color color, Blend blend, bool whiteToo)
    {
        float flash = Flash;
        foreach (float alpha in (float[])[1, 0.5f])
        {
            for (int filtered = whiteToo ? 0 : 1; filtered < 2; filtered++)
            {
                Flash = filtered * 0.5f;
                Fill(rect, shader, (filtered == 0 ? Color.White : color).WithAlpha(alpha), blend);
            }
        }

        Flash = flash;
    }

    /// <summary>
    /// Draws stand in a plain square for their pictures: what the card makes for a draw does not hang on the picture, and
    /// the pictures of what sleeps need not go to the card before it wakes.
    /// </summary>
    internal bool StandsIn { get; set; }

    private Raster? PictureOf(Sprite sprite, float density) =>
        (StandsIn ? PlainSprite.Square : sprite).RasterFor(density, _renderer);

    /// <summary>A scene is being loaded onto the card, and what draws itself may rehearse in the corner pixel too.</summary>
    internal bool Rehearses => _renderer.MayCompile && _renderer.Context is not null;

    /// <summary>The first frame of a new scene, in which what is hidden until later rehearses as well.</summary>
    internal bool RehearsesHidden => Rehearses && Runtime.Current.Scenes.ReplacedAt == Time.Frame;

    /// <summary>
    /// Draws an interface part that is hidden for now into the corner pixel, opaque, as it will be drawn when it shows: a
    /// notice, a card or a bar that fades in would otherwise have its kinds of draw made in play.
    /// </summary>
    internal void RehearseHidden(Renderer renderer)
    {
        (Tint, Flash) = (Color.White, 0);
        Place(renderer.Transform.Matrix);
        InCorner(renderer.Get<RectTransform>()?.Rect.Center ?? default, _ =>
        {
            DrawGuarded(renderer);
            _batch.Flush();
        });
    }

    /// <summary>Draws at another alpha than the groups above give, as a shade that must fade less than they do.</summary>
    internal void Faded(float alpha, Action draw)
    {
        var tint = Tint;
        Tint = tint.WithAlpha(tint.A > 0 ? alpha : 0);
        draw();
        Tint = tint;
    }

    /// <summary>
    /// Draws as one picture laid over what is below at the tint's alpha, so that a faded draw of several layers (letters over
    /// their outline) shows no layer through another. <paramref name="area"/> bounds the draw in the canvas's present space.
    /// </summary>
    internal void AsOne(SKCanvas canvas, SKRect area, Action draw)
    {
        var tint = Tint;
        if (tint.A >= 1)
        {
            draw();
            return;
        }

        using var layer = new SKPaint { Color = SKColors.White.WithAlpha((byte)MathF.Round(tint.A * 255)) };
        canvas.SaveLayer(area, layer);
        Tint = tint.WithAlpha(1);
        draw();
        Tint = tint;
        canvas.Restore();
    }

    /// <summary>
    /// Draws into the corner pixel, in the object's space moved so that <paramref name="point"/> lands on that pixel, with
    /// the tint made opaque: the card then makes the draw before a player can see it.
    /// </summary>
    internal void InCorner(Vector2 point, Action<SKCanvas> draw)
    {
        var kept = ToCorner(point);
        var canvas = CornerPixel();
        var tint = Tint;
        Tint = tint.WithAlpha(1);
        draw(canvas);
        Tint = tint;
        canvas.Restore();
        _toPixels = kept;
    }

    /// <summary>
    /// Moves the object's space on the screen until <paramref name="point"/> covers the corner pixel, and gives back the
    /// place that it had. The card drops a draw that misses the clip before it makes anything for it.
    /// </summary>
    private SKMatrix ToCorner(Vector2 point)
    {
        var kept = _toPixels;
        var at = _toPixels.MapPoint(point.X, point.Y);
        _toPixels = SKMatrix.Concat(SKMatrix.CreateTranslation(0.5f - at.X, 0.5f - at.Y), _toPixels);
        return kept;
    }

    /// <summary>The canvas, saved and clipped to the pixel in its corner, and set to the object's space.</summary>
    private SKCanvas CornerPixel()
    {
        var canvas = Canvas;
        canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(SKRect.Create(1, 1));
        canvas.SetMatrix(_toPixels);
        return canvas;
    }

    private static float DensityOf(in Matrix3x2 m) => MathF.Sqrt(Math.Max(m.X.LengthSquared(), m.Y.LengthSquared()));

    private float SlantedDensity()
    {
        var m = _toPixels;
        return DensityOf(new Matrix3x2(
            m.ScaleX - m.TransX * m.Persp0, m.SkewY - m.TransY * m.Persp0, m.SkewX - m.TransX * m.Persp1, m.ScaleY - m.TransY * m.Persp1, 0, 0));
    }

    private void Fill(SKRect rect, SKShader shader, Color color, Blend blend)
    {
        float kept = 1 - Flash;
        using var filter = color.WithAlpha(1) == Color.White && Flash <= 0 ? null : SKColorFilter.CreateColorMatrix(
            [color.R * kept, 0, 0, 0, Flash, 0, color.G * kept, 0, 0, Flash, 0, 0, color.B * kept, 0, Flash, 0, 0, 0, 1, 0]);
        _paint.Reset();
        (_paint.Color, _paint.BlendMode) = (Color.White.WithAlpha(color.A).ToSkia(), blend.ToSkia());
        (_paint.Shader, _paint.ColorFilter) = (shader, filter);
        _canvas.DrawRect(rect, _paint);
        _paint.Reset();
    }
}
