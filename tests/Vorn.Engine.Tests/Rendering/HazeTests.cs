/*
 * Compares Haze.Panel, pixel by pixel, with a blur made directly in Skia, and checks the glow
 * around a drawn letter. Both panel pictures come from Draw, which puts the panel's middle at the
 * same pixel, so that FromEdge can tell how far any pixel lies from the panel's edge. The letter
 * test goes through a whole scene instead.
 */
using SkiaSharp;

namespace Vorn.Engine.Tests.Rendering;

public class HazeTests
{
    /// <summary>Wide and narrow panels, round and square, at the screen's density and between its steps.</summary>
    [Theory]
    [InlineData(980, 400, 18, 7, 1)]
    [InlineData(1280, 3, 0, 5, 1)]
    [InlineData(39, 4, 2, 3, 2)]
    [InlineData(440, 76, 38, 6, 0.82f)]
    [InlineData(200, 200, 18, 7, 1.3f)]
    [InlineData(16, 16, 8, 3, 1)]
    public void TheHazeInNinePiecesIsTheBlurOfThePanel(float width, float height, float radius, float sigma, float scale)
    {
        var rect = SKRect.Create(-width / 2, -height / 2, width, height);
        using var pieces = Draw(scale, canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.White };
            Haze.Panel(canvas, rect, radius, sigma, paint);
        });
        // The reference blur ignores the canvas scale, so its sigma is multiplied by the scale by
        // hand. The black panel is drawn last, to cut the blur's inside away.
        using var whole = Draw(scale, canvas =>
        {
            // The haze is the panel blurred, less the panel.
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma * scale, respectCTM: false);
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White, MaskFilter = blur };
            canvas.DrawRoundRect(rect, radius, radius, paint);
            (paint.MaskFilter, paint.Color) = (null, SKColors.Black);
            canvas.DrawRoundRect(rect, radius, radius, paint);
        });

        // The largest difference counts only more than 2 pixels from the edge. A pixel's centre is
        // taken back to panel units by undoing Draw's shift and scale, and the distance is then
        // turned into pixels again.
        int worst = 0, lit = 0;
        for (int y = 0; y < whole.Height; y++)
        {
            for (int x = 0; x < whole.Width; x++)
            {
                int expected = whole.GetPixel(x, y).Red;
                // Where the haze meets the panel, its edge is hard, and the panel's rim covers it.
                if (Math.Abs(FromEdge(new Vector2(x + 0.5f - 750, y + 0.5f - 300) / scale, rect, radius)) * scale > 2)
                    worst = Math.Max(worst, Math.Abs(pieces.GetPixel(x, y).Red - expected));
                lit += expected > 8 ? 1 : 0;
            }
        }

        // Two blank pictures would agree perfectly, so there must also be enough haze to compare.
        Assert.True(lit > 2 * (width + height) * scale, $"only {lit} pixels of haze");
        Assert.True(worst <= 12, $"differs by {worst} of 255");
    }

    [Fact]
    public void APanelOfNoSizeOrABlurOfNoneDrawsNothing()
    {
        // One case has no width, the other no blur; either alone must be enough to leave the
        // canvas black.
        foreach (var (rect, sigma) in new[] { (SKRect.Create(0, 0, 0, 50), 4f), (SKRect.Create(0, 0, 50, 50), 0f) })
        {
            using var drawn = Draw(1, canvas =>
            {
                using var paint = new SKPaint { Color = SKColors.White };
                Haze.Panel(canvas, rect, 4, sigma, paint);
            });
            Assert.All(drawn.Pixels, pixel => Assert.Equal(0, pixel.Red));
        }
    }

    [Fact]
    public void ATitlesHazeSurroundsItsLettersEvenly()
    {
        using var run = TestRun.Of("{/Eye: {Camera: {background: '000000'}}, /Title: {Text: {value: 'I', fontSize: 8, color: ff0000, glow: 2}}}");
        var at = run.Draw();
        var red = (from x in Enumerable.Range(-60, 120) from y in Enumerable.Range(-32, 64)
                   select (x, y, Value: Convert.ToInt32(at(x / 4.5f, y / 4.5f)[..2], 16))).ToList();
        // Full red is taken for the letter and anything between black and full red for its haze,
        // so the two need no separate drawing.
        var letter = red.Where(pixel => pixel.Value == 255).ToList();
        var haze = red.Where(pixel => pixel.Value is > 0 and < 255).ToList();
        int Sum(Func<(int x, int y, int Value), bool> where) => haze.Where(where).Sum(pixel => pixel.Value);

        Assert.NotEmpty(letter);
        var (middleX, middleY) = (letter.Average(pixel => pixel.x), letter.Average(pixel => pixel.y));
        // The bounds are each other's inverse, so neither side is favoured.
        Assert.InRange(Sum(pixel => pixel.y > middleY) / (float)Sum(pixel => pixel.y < middleY), 0.8f, 1.25f);
        Assert.InRange(Sum(pixel => pixel.x > middleX) / (float)Sum(pixel => pixel.x < middleX), 0.8f, 1.25f);
        // Haze more than 4 pixels past the letter's end cannot be just the smoothed edge of the
        // letter.
        Assert.Contains(haze, pixel => pixel.y > letter.Max(lit => lit.y) + 4 && pixel.Value > 20);
    }

    /// <summary>
    /// Signed distance to a rounded rectangle centred on the origin, negative inside. For a 200 by
    /// 200 panel with radius 18, the point (100, 0) gives beyond = (18, -82), so 18 + 0 - 18 = 0,
    /// on the edge; the middle gives 0 - 82 - 18 = -100.
    /// </summary>
    private static float FromEdge(Vector2 point, SKRect rect, float radius)
    {
        var beyond = Vector2.Abs(point) - new Vector2(rect.Width / 2 - radius, rect.Height / 2 - radius);
        return Vector2.Max(beyond, Vector2.Zero).Length() + Math.Min(Math.Max(beyond.X, beyond.Y), 0) - radius;
    }

    /// <summary>
    /// The shift comes before the scale, so the origin stays at pixel (750, 300) at any scale. The
    /// caller owns the bitmap and must dispose it.
    /// </summary>
    private static SKBitmap Draw(float scale, Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(1500, 600);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        canvas.Translate(750, 300);
        canvas.Scale(scale);
        draw(canvas);
        return bitmap;
    }
}
