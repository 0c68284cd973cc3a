/*
 * Draws one white 4x4 picture through a single SpriteBatch onto two black canvases, with a flush
 * after each draw, and reads pixels back to prove that each canvas received its own draw and
 * nothing else.
 */
using SkiaSharp;

namespace Vorn.Engine.Tests.Rendering;

public class SpriteBatchTests
{
    [Fact]
    public void ThePicturesThatFollowABatchGoToTheirOwnCanvasEvenWhenTheyAreTheSame()
    {
        using var white = new SKBitmap(4, 4);
        white.Erase(SKColors.White);
        using var image = SKImage.FromBitmap(white);
        var raster = new Raster(image, SKRect.Create(4, 4), default);
        using var paint = new SKPaint();
        var batch = new SpriteBatch(paint);
        using SKBitmap first = new(8, 8), second = new(8, 8);
        using SKCanvas onFirst = new(first), onSecond = new(second);
        onFirst.Clear(SKColors.Black);
        onSecond.Clear(SKColors.Black);

        batch.Add(onFirst, raster, Blend.Normal, SKRotationScaleMatrix.Identity, SKColors.White);
        batch.Flush();
        // The raster, blend and colour match the first draw, so only the canvas tells the batch
        // that its target changed; the offset moves the square over (5, 5).
        batch.Add(onSecond, raster, Blend.Normal, SKRotationScaleMatrix.CreateTranslation(4, 4), SKColors.White);
        batch.Flush();

        Assert.Equal([SKColors.White, SKColors.Black], [first.GetPixel(1, 1), first.GetPixel(5, 5)]);
        Assert.Equal([SKColors.Black, SKColors.White], [second.GetPixel(1, 1), second.GetPixel(5, 5)]);
    }
}
