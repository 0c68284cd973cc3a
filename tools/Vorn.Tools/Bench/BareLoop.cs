using System.Text.RegularExpressions;
using SkiaSharp;
using Svg.Skia;

namespace Vorn.Tools.Bench;

/// <summary>The yardstick: the same bullets under the same effect, by one Skia call each and with no engine.</summary>
internal sealed class BareLoop : IDisposable
{
    private const float PixelsPerUnit = 720 / 32f;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKRuntimeEffect _effect;
    private readonly SKRuntimeEffectUniforms _uniforms;
    private readonly (Vector2 At, float Angle)[] _sprites;
    private SKImage _picture;
    private SKSurface? _scene;
    private int _frame;

    public BareLoop(string contentFolder, Material post, IEnumerable<Transform> bullets)
    {
        _sprites = [.. bullets.Select(bullet => (new Vector2(bullet.Position.X, -bullet.Position.Y) * PixelsPerUnit, bullet.Angle))];
        string source = post.Source;
        _effect = SKRuntimeEffect.CreateShader(source, out _);
        _uniforms = new SKRuntimeEffectUniforms(_effect);
        using var svg = SKSvg.CreateFromFile(Path.Join(contentFolder, "Bullets/Art/Orb.svg"));
        const float Scale = PixelsPerUnit / Sprite.PixelsPerUnit;
        var size = new SKSize(svg.Picture!.CullRect.Width * Scale, svg.Picture.CullRect.Height * Scale).ToSizeI();
        using var drawn = SKImage.FromPicture(svg.Picture, size, SKMatrix.CreateScale(Scale, Scale));
        _picture = drawn.ToRasterImage(ensurePixelData: true);
        foreach (Match uniform in Regex.Matches(source, @"uniform\s+(?:float|half)([234]?)\s+([\w\s,]+);"))
        {
            int width = uniform.Groups[1].Length > 0 ? int.Parse(uniform.Groups[1].ValueSpan) : 1;
            foreach (string name in uniform.Groups[2].Value.Split(',', StringSplitOptions.TrimEntries).Intersect(_effect.Uniforms))
            {
                var value = name == "size" ? new Vector4(Screen.Size, 0, 0) : post.GetVector(name);
                _uniforms[name] = width == 1 ? value.X : (SKRuntimeEffectUniform)new[] { value.X, value.Y, value.Z, value.W }[..width];
            }
        }
    }

    public void Draw(SKSurface surface, SKRectI area)
    {
        if (_scene is null)
        {
            _scene = SKSurface.Create(surface.Context, budgeted: true, new SKImageInfo(area.Width, area.Height));
            _picture = _picture.ToTextureImage((GRContext)surface.Context);
        }

        var canvas = _scene.Canvas;
        canvas.Clear(SKColors.Black);
        _frame++;
        foreach (var (at, angle) in _sprites)
        {
            var centre = at + Screen.Size / 2 + Maths.Direction(angle + _frame) * 10;
            canvas.SetMatrix(SKMatrix.CreateRotationDegrees(angle + _frame).PostConcat(SKMatrix.CreateTranslation(centre.X, centre.Y)));
            canvas.DrawImage(_picture, -_picture.Width / 2f, -_picture.Height / 2f, Smooth);
        }

        using var snapshot = _scene.Snapshot();
        using var image = snapshot.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Smooth,
            SKMatrix.CreateScale(1f / area.Width, 1f / area.Height));
        using var other = _picture.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Smooth);
        var children = new SKRuntimeEffectChildren(_effect);
        foreach (string name in _effect.Children)
            children[name] = name == "image" ? image : other;
        using var shader = _effect.ToShader(_uniforms, children);
        using var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.Src };
        using var restore = new SKAutoCanvasRestore(surface.Canvas);
        surface.Canvas.SetMatrix(SKMatrix.CreateScaleTranslation(area.Width, area.Height, area.Left, area.Top));
        surface.Canvas.DrawRect(0, 0, 1, 1, paint);
    }

    public void Dispose()
    {
        _scene?.Dispose();
        _picture.Dispose();
        _uniforms.Dispose();
        _effect.Dispose();
    }
}
