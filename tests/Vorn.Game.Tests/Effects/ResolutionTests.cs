/*
 * Checks when the game is drawn with fewer pixels: first the choice of a divisor from screen and
 * machine, then its use on the game camera.
 */
using Vorn.Game.Tests.Player;

namespace Vorn.Game.Tests.Effects;

public sealed class ResolutionTests
{
    /// <summary>
    /// The first row sits on the limits that still halve the pixels. The later ones step past one
    /// limit at a time: 4 instead of 3 for memory, 9 instead of 8 processors, a width of 1919 or a
    /// height of 1079. Memory that is not known counts as enough.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 8, 3, 2)]
    [InlineData(2560, 1440, 4, 0, 2)]
    [InlineData(1920, 1080, 8, 4, 1)]
    [InlineData(1920, 1080, 9, 0, 1)]
    [InlineData(1919, 1080, 8, 0, 1)]
    [InlineData(1920, 1079, 8, 0, 1)]
    [InlineData(1920, 1080, 8, null, 1)]
    public void OnlyALargeScreenOnAWeakMachineIsDrawnAtHalfItsPixels(int width, int height, int processors, int? megabytes, int expected)
    {
        using var game = new Playground();
        List<string> log = [];
        Runtime.Current.Logged += (_, line) => log.Add(line);
        var machine = Machine.Current with { Processors = processors, GraphicsMemory = megabytes };

        Assert.Equal(expected, new GameSettings().GetResolution(new Vector2(width, height), machine));
        Assert.Equal([$"calculatedMultiplier:{expected}"], log);
        // With the automatic choice off, the set multiplier is returned whatever the screen and
        // machine are.
        Assert.Equal(3, new GameSettings { AutoResolutionDowngrade = false, ResolutionDowngradeMultiplier = 3 }.GetResolution(new Vector2(width, height), machine));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    public void ThePostEffectDrawsTheGameCameraWithFewerPixelsOnlyForADivisorOfTwoOrMore(int multiplier, int divisor)
    {
        using var game = new Playground();
        var settings = game.Core.GameSettings;
        Assert.True(settings.AutoResolutionDowngrade);
        Assert.Equal(1, game.Core.refs.GeneralCamera.PixelDivisor);

        (settings.AutoResolutionDowngrade, settings.ResolutionDowngradeMultiplier) = (false, multiplier);
        // The changed settings reach the camera through this call, and a multiplier of 0 becomes a
        // divisor of 1.
        game.Core.refs.Grayscale.MakeRenderTexture();
        Assert.Equal(divisor, game.Core.refs.GeneralCamera.PixelDivisor);
    }
}
