/*
 * Draws a fixed set of bullets with Skia alone, to be timed against the engine. The constructor
 * notes where the bullets are and fills the effect's uniforms from the material; the first draw
 * then makes an offscreen scene and a bullet picture, which later draws reuse. Each draw paints
 * the bullets into that scene, one by one or as an atlas, and then runs the effect over a snapshot
 * of it onto the caller's surface. Both ways share the frame counter and the effect step, so they
 * differ only in how bullets are issued.
 */
using System.Text.RegularExpressions;
using SkiaSharp;
using Svg.Skia;

namespace Vorn.Tools.Bench;

/// <summary>The yardsticks: the same bullets under the same effect with no engine, by one Skia call each or by one for all.</summary>
internal sealed class BareLoop : IDisposable
{
    private const float PixelsPerUnit = 720 / 32f;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKRuntimeEffect _effect;
    private readonly SKRuntimeEffectUniforms _uniforms;
    private readonly (Vector2 At, float Angle)[] _sprites;
    private readonly SKPaint _paint = new();
    private readonly SKRect[] _sources;
    private readonly SKRotationScaleMatrix[] _places;
    private readonly SKSvg _svg;
    private SKImage? _picture;
    private SKSurface? _scene;
    private int _frame;

    public BareLoop(string contentFolder, Material post, IEnumerable<Transform> bullets)
    {
        // Places are copied once, in pixels from the view's middle with y pointing down: at 22.5
        // pixels a unit, a bullet at (2, 1) becomes (45, -22.5).
        _sprites = [.. bullets.Select(bullet => (new Vector2(bullet.Position.X, -bullet.Position.Y) * PixelsPerUnit, bullet.Angle))];
        (_sources, _places) = (new SKRect[_sprites.Length], new SKRotationScaleMatrix[_sprites.Length]);
        string source = post.Source;
        _effect = SKRuntimeEffect.CreateShader(source, out _);
        _uniforms = new SKRuntimeEffectUniforms(_effect);
        _svg = SKSvg.CreateFromFile(Path.Join(contentFolder, "Bullets/Art/Orb.svg"));
        // Reads widths and names from the shader's text: "uniform half4 a, b;" gives width 4 for a
        // and b, and "uniform float t;" gives width 1.
        foreach (Match uniform in Regex.Matches(source, @"uniform\s+(?:float|half)([234]?)\s+([\w\s,]+);"))
        {
            int width = uniform.Groups[1].Length > 0 ? int.Parse(uniform.Groups[1].ValueSpan) : 1;
            // Names that the compiled effect does not list are dropped, as it has no uniform to
            // set for them.
            foreach (string name in uniform.Groups[2].Value.Split(',', StringSplitOptions.TrimEntries).Intersect(_effect.Uniforms))
            {
                var value = name == "size" ? new Vector4(Screen.Size, 0, 0) : post.GetVector(name);
                _uniforms[name] = width == 1 ? value.X : (SKRuntimeEffectUniform)new[] { value.X, value.Y, value.Z, value.W }[..width];
            }
        }
    }

    /// <summary>One call for each bullet.</summary>
    public void Draw(SKSurface surface, SKRectI area) => Draw(surface, area, atlas: false);

    /// <summary>One call for all of them.</summary>
    public void DrawAtlas(SKSurface surface, SKRectI area) => Draw(surface, area, atlas: true);

    private void Draw(SKSurface surface, SKRectI area, bool atlas)
    {
        // As the game does, the picture is made for the screen's density, and the view is the usual one however large.
        float density = (float)area.Height / Screen.Height;
        // Made for the first call's context and area size and then kept, so later calls must pass
        // the same ones.
        if (_scene is null)
        {
            _scene = SKSurface.Create(surface.Context, budgeted: true, new SKImageInfo(area.Width, area.Height));
            float scale = density * PixelsPerUnit / Sprite.PixelsPerUnit;
            var size = new SKSize(_svg.Picture!.CullRect.Width * scale, _svg.Picture.CullRect.Height * scale).ToSizeI();
            using var drawn = SKImage.FromPicture(_svg.Picture, size, SKMatrix.CreateScale(scale, scale));
            // Turned into pixels and then a texture here, so that drawing a bullet does not replay
            // the vector picture.
            using var pixels = drawn.ToRasterImage(ensurePixelData: true);
            _picture = pixels.ToTextureImage((GRContext)surface.Context);
        }

        var picture = _picture!;
        var canvas = _scene.Canvas;
        canvas.Clear(SKColors.Black);
        _frame++;
        for (int i = 0; i < _sprites.Length; i++)
        {
            var (at, angle) = _sprites[i];
            // Place and offset are in the usual view's pixels, so density comes last: an area
            // twice the screen's height doubles both.
            var centre = (at + Screen.Size / 2 + Maths.Direction(angle + _frame) * 10) * density;
            if (atlas)
            {
                // The anchor is the picture's middle, matching the half-size offset of the single
                // draws. The scale is 1 because the picture is already made at the area's density.
                _places[i] = SKRotationScaleMatrix.CreateDegrees(1, angle + _frame, centre.X, centre.Y, picture.Width / 2f, picture.Height / 2f);
                continue;
            }

            // This replaces the matrix instead of adding to it, so one bullet's turn never carries
            // over to the next.
            canvas.SetMatrix(SKMatrix.CreateRotationDegrees(angle + _frame).PostConcat(SKMatrix.CreateTranslation(centre.X, centre.Y)));
            canvas.DrawImage(picture, -picture.Width / 2f, -picture.Height / 2f, Smooth);
        }

        if (atlas)
        {
            // The places already hold full canvas positions, and a matrix left by an earlier
            // single draw would shift them all.
            canvas.ResetMatrix();
            Array.Fill(_sources, SKRect.Create(picture.Width, picture.Height));
            canvas.DrawAtlas(picture, _sources, _places, null, SKBlendMode.Modulate, Smooth, _paint);
        }

        using var snapshot = _scene.Snapshot();
        // The scene is shrunk to a unit square, so the effect reads it with coordinates from 0 to
        // 1, which the rectangle drawn below supplies.
        using var image = snapshot.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Smooth,
            SKMatrix.CreateScale(1f / area.Width, 1f / area.Height));
        // Fills each child of the effect that is not named "image".
        using var other = picture.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Smooth);
        var children = new SKRuntimeEffectChildren(_effect);
        foreach (string name in _effect.Children)
            children[name] = name == "image" ? image : other;
        using var shader = _effect.ToShader(_uniforms, children);
        using var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.Src };
        using var restore = new SKAutoCanvasRestore(surface.Canvas);
        // Stretches the unit square over the area: (0, 0) lands on its top left corner and (1, 1)
        // on its bottom right.
        surface.Canvas.SetMatrix(SKMatrix.CreateScaleTranslation(area.Width, area.Height, area.Left, area.Top));
        surface.Canvas.DrawRect(0, 0, 1, 1, paint);
    }

    public void Dispose()
    {
        // The scene and picture are null if nothing was ever drawn.
        _scene?.Dispose();
        _paint.Dispose();
        _picture?.Dispose();
        _svg.Dispose();
        _uniforms.Dispose();
        _effect.Dispose();
    }
}
