using SkiaSharp;

namespace Vorn.Engine.Rendering;

/// <summary>Draws a frame: cameras with textures, then the others with their canvases and effects, then the canvases on top.</summary>
internal sealed class FrameRenderer : IDisposable
{
    private const float UnitsHigh = 32;
    private const int TidyFrames = 30, TidiesToReturn = 20, FramesToSettle = 30;

    private readonly Roster<Renderer> _renderers = new();
    private readonly Painter _painter;
    private readonly Dictionary<(int Slot, SKSizeI Size), SKSurface> _scratch = [];
    private DrawKey[] _keys = [];
    private Renderer[] _sorted = [];
    private int _tidyAt;
    private int _tidies;
    private bool _wasChanging;
    private int _sweepAt = 256;

    public FrameRenderer() => _painter = new Painter(this);

    public Roster<Camera> Cameras { get; } = new();

    public Roster<Canvas> Canvases { get; } = new();

    /// <summary>Real pixels to a logical one.</summary>
    public float PixelScale { get; private set; } = 1;

    /// <summary>Real pixels to a unit in the usual view.</summary>
    public float Density => PixelScale * Screen.Height / UnitsHigh;

    /// <summary>Null while drawing is done without the graphics card.</summary>
    public GRRecordingContext? Context { get; private set; }

    public bool IsLive { get; private set; }

    public CloseUps CloseUps { get; } = new();

    /// <summary>
    /// A scene is giving way to another, or the new one is drawn for the first time, so a long frame goes unseen. While it
    /// loads, the scene that it replaces is still the one drawn, so only that first frame draws the new one's objects.
    /// </summary>
    public bool MayCompile => Stage.IsChanging;

    public void Add(Renderer renderer)
    {
        // A run that is never drawn has to shed the stopped ones too.
        if (_renderers.Count >= _sweepAt)
        {
            _renderers.Sweep();
            _sweepAt = 2 * _renderers.Count + 256;
        }

        _renderers.Add(renderer);
    }

    public void Draw(SKSurface surface, SKRectI area)
    {
        float scale = (float)area.Height / Screen.Height;
        if (scale != PixelScale || surface.Context != Context)
        {
            Dispose();
            (PixelScale, Context) = (scale, surface.Context);
        }

        SpriteSize.SendMade(this);

        // A new scene's pictures were made in the C library's heaps and have gone to the card: their first copies leave
        // free pages there, some forty megabytes, that would stay resident for ten seconds. So the tidy that gives them
        // back comes half a second after the scene shows, once its first frames, the longest, are past. Given back as the
        // scene first showed, they were followed by a tenth of a second's stall on a first run.
        if (_wasChanging && !MayCompile)
        {
            (_tidyAt, _tidies) = (Time.Frame + FramesToSettle, TidiesToReturn - 1);
        }

        _wasChanging = MayCompile;
        if (IsLive && Time.Frame >= _tidyAt)
        {
            _tidyAt = Time.Frame + TidyFrames;
            Workshop.ForgetSpare();

            // Close-ups let go, and the card's own buffers, leave free pages inside the C library's heaps, which keeps them
            // until it is asked; in a long fight that was 70 MB. So do the graphics library's caches of the close-ups that
            // the picture threads drew. Asking takes four milliseconds or so, at most a dozen.
            if (++_tidies % TidiesToReturn == 0)
            {
                SKGraphics.PurgeAllCaches();
                Runtime.Current.Options.Machine.Memory.ReturnFreed();
            }
        }

        var cameras = Cameras.Running().OrderBy(camera => camera.Depth).ToList();
        cameras.FindAll(camera => camera.Target is not null).ForEach(camera => Capture(camera, camera.Target!));
        Compose(cameras.FindAll(camera => camera.Target is null), surface.Canvas, area, SKColors.Black);
        using (new SKAutoCanvasRestore(surface.Canvas))
        {
            surface.Canvas.ClipRect(area);
            DrawCanvases(null, surface.Canvas, area);
        }
    }

    public void Capture(Camera camera, RenderTexture texture)
    {
        var size = new SKSizeI((int)MathF.Ceiling(texture.Size.X * PixelScale), (int)MathF.Ceiling(texture.Size.Y * PixelScale));
        var surface = Scratch(2, size);
        texture.Release();
        Compose([camera], surface.Canvas, SKRectI.Create(size), SKColors.Transparent);
        texture.Take(surface.Snapshot());
    }

    public void Dispose()
    {
        _scratch.Values.ToList().ForEach(surface => surface.Dispose());
        _scratch.Clear();
    }

    private static List<Material> EffectsOf(Camera camera) =>
        [.. camera.Owner.Components.Where(part => part.Enabled).OfType<ICameraEffect>().Select(effect => effect.EffectMaterial).OfType<Material>()];

    private static SKRect Within(SKRect area, Bounds share) => SKRect.Create(
        area.Left + share.Min.X * area.Width, area.Bottom - share.Max.Y * area.Height, share.Size.X * area.Width, share.Size.Y * area.Height);

    /// <summary>Effects pass the picture between two surfaces, and the last of them draws straight onto the final one.</summary>
    private void Compose(List<Camera> cameras, SKCanvas final, SKRectI finalArea, SKColor blank)
    {
        IsLive = Runtime.Current.IsLive;
        int passesLeft = cameras.Sum(camera => EffectsOf(camera).Count);
        int divisor = passesLeft > 0 && cameras[0] is { PixelDivisor: > 1 } first && EffectsOf(first).Count > 0 ? first.PixelDivisor : 1;
        var (surface, canvas, area) = Next(divisor);
        using (new SKAutoCanvasRestore(canvas))
        {
            canvas.ClipRect(area);
            canvas.Clear(blank);
        }

        foreach (var camera in cameras)
        {
            DrawView(camera, canvas, Within(area, camera.Viewport));
            foreach (var effect in EffectsOf(camera))
            {
                using var picture = surface!.Snapshot();
                var view = Within(area, camera.Viewport);
                passesLeft--;
                (surface, canvas, area) = Next();
                Filter(new Raster(picture, view, default), effect, canvas, area, Within(area, camera.Viewport));
            }
        }

        (SKSurface?, SKCanvas, SKRect) Next(int divisor = 1)
        {
            if (passesLeft == 0)
            {
                return (null, final, finalArea);
            }

            // The small picture has a slot of its own, as the two that effects pass between are full size.
            var size = new SKSizeI(Math.Max(finalArea.Width / divisor, 1), Math.Max(finalArea.Height / divisor, 1));
            var scratch = Scratch(divisor > 1 ? 3 : passesLeft % 2, size);
            return (scratch, scratch.Canvas, SKRect.Create(size));
        }
    }

    private void Filter(Raster picture, Material effect, SKCanvas canvas, SKRect area, SKRect view)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
        if (view != area)
        {
            canvas.DrawImage(picture.Image, area, Skia.Sharp, paint);
        }

        using var image = picture.ByUv();
        var size = new Vector2(view.Width, view.Height);
        canvas.SetMatrix(SKMatrix.CreateScaleTranslation(view.Width, view.Height, view.Left, view.Top));

        // A pixel of each, which the effect then covers, drawn as the effect is so that the card compiles the same thing.
        effect.Shader.CompileWanted(this, variant =>
        {
            using var warm = effect.ToShader(image, size, this, onScreen: true, variant);
            paint.Shader = warm;
            canvas.DrawRect(0, 0, 1 / view.Width, 1 / view.Height, paint);
        });
        using var shader = effect.ToShader(image, size, this, onScreen: true);
        paint.Shader = shader;
        canvas.DrawRect(0, 0, 1, 1, paint);
    }

    private void DrawView(Camera camera, SKCanvas canvas, SKRect area)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipRect(area);
        if (camera.Background is { } background)
        {
            canvas.DrawColor(background.ToSkia(), background.A < 1 ? SKBlendMode.SrcOver : SKBlendMode.Src);
        }

        _painter.Begin(canvas, camera.ViewOnto(area), area);
        for (int i = 0, count = Sort(camera.Mask); i < count; i++)
        {
            _painter.Draw(_sorted[i], 1);
        }

        if (_painter.RehearsesHidden)
        {
            RehearseAsleep(camera.Mask);
        }

        _painter.End();
        DrawCanvases(camera, canvas, area);
    }

    private void DrawCanvases(Camera? camera, SKCanvas canvas, SKRect area)
    {
        // A canvas is drawn onto a camera's picture or onto the screen, and the card draws onto each in its own way.
        if (MayCompile && Context is not null)
        {
            Haze.Rehearse(canvas, area);
            Image.RehearsePanels(canvas, area);
        }

        float scale = area.Height / Screen.Height;
        _painter.Begin(canvas, new Matrix4x4(scale, 0, 0, 0, 0, -scale, 0, 0, 0, 0, 0, 0, area.MidX, area.MidY, 0, 1), area);
        foreach (var sheet in Canvases.Running().Where(sheet => sheet.Camera == camera).OrderBy(sheet => sheet.Order))
        {
            sheet.Draw(_painter);
        }

        _painter.End();
    }

    /// <summary>
    /// What sleeps in a new scene, a beam that is off or an ending that is yet to come, draws into the corner pixel in the
    /// scene's first frame, so that the card does not make its kinds of draw in play when it wakes.
    /// </summary>
    private void RehearseAsleep(LayerMask mask)
    {
        _painter.StandsIn = true;
        foreach (var node in Runtime.Current.Scenes.Active.Root.Tree())
        {
            if (node.ActiveInHierarchy || !mask.Contains(node.Layer))
            {
                continue;
            }

            for (int i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i] is Renderer { IsRunning: false } renderer && node.GetInParent<Canvas>() is null)
                {
                    _painter.RehearseHidden(renderer);
                }
            }
        }

        _painter.StandsIn = false;
    }

    private int Sort(LayerMask mask)
    {
        _renderers.Sweep();
        if (_keys.Length < _renderers.Count)
        {
            (_keys, _sorted) = (new DrawKey[2 * _renderers.Count], new Renderer[2 * _renderers.Count]);
        }

        int count = 0;
        for (int i = 0; i < _renderers.Count; i++)
        {
            if (_renderers[i] is { IsOnCanvas: false } renderer && mask.Contains(renderer.Owner.Layer))
            {
                int order = renderer.Order;
                for (var above = renderer.Owner; above is not null; above = above.Holder)
                {
                    order += above.Order;
                }

                _keys[count] = new DrawKey(order, -MathF.Round(renderer.Transform.Matrix.M43 * 100), renderer.Sequence);
                _sorted[count++] = renderer;
            }
        }

        Array.Sort(_keys, _sorted, 0, count);
        return count;
    }

    private SKSurface Scratch(int slot, SKSizeI size)
    {
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        return _scratch.GetValueOrDefault((slot, size))
            ?? (_scratch[(slot, size)] = Context is null ? SKSurface.Create(info) : SKSurface.Create(Context, budgeted: true, info));
    }

    /// <summary>Compared field by field in place: a tuple's comparison took half as long again over thousands of bullets.</summary>
    private readonly record struct DrawKey(int Order, float Nearness, long Sequence) : IComparable<DrawKey>
    {
        public int CompareTo(DrawKey other) =>
            Order != other.Order ? Order.CompareTo(other.Order)
            : Nearness != other.Nearness ? Nearness.CompareTo(other.Nearness)
            : Sequence.CompareTo(other.Sequence);
    }
}
