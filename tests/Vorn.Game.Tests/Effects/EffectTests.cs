/*
 * Runs the screen effects, the sprite pool and the colour presets in a Playground and reads the
 * results back, mostly from the values given to the shader. A test sets something going, lets
 * frames pass with Run and compares; 60 steps of Run make one second. Fades, shakes and timers
 * advance only as frames pass, so the step counts decide what a check sees. The preset tests also
 * share the game's save record, from which a second ColorCorrectionManager takes up where the
 * first left off.
 */
using Vorn.Game.Tests.Player;

namespace Vorn.Game.Tests.Effects;

public sealed class EffectTests
{
    [Fact]
    public void AFadeHoldsDuringAPauseAndALaterOneCancelsAPendingOne()
    {
        using var game = new Playground();
        var effect = game.Core.refs.Grayscale;
        var completed = 0;

        effect.StartFadeIn("FFFFFFFF", 1, 0.5f, 0, () => completed++);
        // Fourteen steps bring the fade to 0.25, half of its final 0.5. The 60 steps in the pause
        // add nothing, and 20 more are enough to finish it and call back once.
        game.Run(14);
        game.Core.LM.PauseLevel();
        game.Run(60);
        Assert.Equal(0.25f, effect.material.GetFloat("_Fadein"), 0.001f);
        game.Core.LM.UnpauseLevel();
        game.Run(20);
        Assert.Equal((0.5f, 1), (effect.material.GetFloat("_Fadein"), completed));

        effect.StartFadeOut(0.1f, 0.5f);
        // Started in the same frame as the fade out, which must give way. If that one still ran,
        // the value would not rest at 0.5. The count of 2 is one call for each fade in.
        effect.StartFadeIn("000000FF", 1, 0.2f, 0, () => completed++);
        game.Run(60);
        Assert.Equal((0.5f, 2), (effect.material.GetFloat("_Fadein"), completed));
    }

    [Fact]
    public void AShakeRunsDownAndAResetOneNeverCompletes()
    {
        using var game = new Playground();
        var effect = game.Core.refs.Grayscale;
        var completed = 0;

        effect.StartScreenShake(1, 2, () => completed++);
        // Half of the two seconds leaves half of the strength. The next 62 steps pass the end, so
        // the first shake completes; the second is reset before a frame runs, and its callback
        // must stay silent.
        game.Run(60);
        Assert.Equal(0.5f, effect.material.GetFloat("_ScreenShakeAmount"), 0.02f);
        game.Run(62);
        effect.StartScreenShake(1, 0.1f, () => completed++);
        effect.ResetScreenShake();
        game.Run(30);

        Assert.Equal((0, 1), (effect.material.GetFloat("_ScreenShakeAmount"), completed));
    }

    [Fact]
    public void ThePauseLookPosterisesInThirteenRealPassesAndFadesOutEvenWhileTimeStandsStill()
    {
        using var game = new Playground();
        var effect = game.Core.refs.Grayscale;
        string Look() => $"{effect.material.GetFloat("_PauseMode"):0.00} {effect.material.GetFloat("_Color2Value"):0.00} {effect.material.GetFloat("_Posterize"):0.00}";
        List<string> seen = [];
        // Game time stands still from here on, so any change in the look has to come from real
        // time.
        Time.Scale = 0;

        // The first of the passes runs at once.
        effect.SetPauseMode(true);
        seen.Add(Look());
        game.Run(60);
        seen.Add(Look());
        effect.SetPauseMode(false);
        game.Run(60);
        seen.Add(Look());
        effect.ResetPauseMode();
        seen.Add(Look());

        // Each of the thirteen passes takes a thirteenth off _Color2Value and adds 0.4 to
        // _Posterize. After the first they stand at 0.92 and 3.40, and after twelve more at 0 and
        // 8.20. Fading out clears only _PauseMode, and the reset puts _Posterize back to 8.
        Assert.Equal(["1.00 0.92 3.40", "1.00 0.00 8.20", "0.00 0.00 8.20", "0.00 0.00 8.00"], seen);
    }

    [Fact]
    public void AFullPoolReusesItsOldestItemWithAFreshTimer()
    {
        using var game = new Playground();
        var pool = new SceneObject("Pool").Add(new SpritePool { resetTime = 1 });
        SceneObject[] items = [new("A", pool.Owner), new("B", pool.Owner)];
        // A pool has nothing to give before Init has run.
        Assert.Null(pool.GetFreeRandom(0, 0));
        pool.Init();

        pool.GetFreeWithTimer(0, 0);
        pool.GetFreeWithTimer(1, 0);
        game.Run(40);
        // Both items are taken, so A, the older, is given again and its second starts anew. After
        // 40 more steps A has had 40 of its 60 and stays, while B has had 80 and is gone.
        Assert.Same(items[0], pool.GetFreeWithTimer(2, 0));
        game.Run(40);
        Assert.Equal([true, false], items.Select(item => item.ActiveSelf));

        pool.Reset();
        var kept = new[] { pool.GetFreeRandom(0, 0)!, pool.GetFreeRandom(0, 0)! };
        game.Run(120);
        Assert.All(kept, item => Assert.True(item.ActiveSelf));

        // A timed item's second holds while the game's routines are paused.
        pool.Reset();
        var timed = pool.GetFreeWithTimer(0, 0);
        // Only the 30 steps before the pause and the 40 after it count, together 70, which is past
        // the item's 60.
        game.Run(30);
        game.Core.PauseCoroutines(true);
        game.Run(60);
        Assert.True(timed.ActiveSelf);
        game.Core.PauseCoroutines(false);
        game.Run(40);
        Assert.False(timed.ActiveSelf);

        // An untimed item is drawn at random from those free, whatever their order.
        HashSet<SceneObject> drawn = [];
        for (var draw = 0; draw < 20; draw++)
        {
            pool.Reset();
            // With even draws, the chance that twenty rounds begin with the same item is 1 in
            // 524,288.
            drawn.Add(pool.GetFreeRandom(0, 0)!);
            pool.GetFreeRandom(0, 0);
        }

        Assert.Equal(2, drawn.Count);
    }

    [Fact]
    public void ColorsComeBackAsTheyWereSavedEvenFromARandomPreset()
    {
        using var game = new Playground();
        var look = game.Core.refs.Grayscale.material;
        var colors = game.Core.ColorCorrection;
        colors.ApplyCustomPreset(0.5f, 0.3f);
        colors.SwitchToPrevPreset();
        // The random preset's hue is noted here because another draw would hardly give the same
        // one.
        var drawn = look.GetFloat("_HUE");
        Assert.True(colors.CurrentPreset.Random);
        colors.Off();

        // The new manager knows only the saved record and the material, so an equal hue means that
        // the drawn values were saved and not just the preset's id.
        colors = new ColorCorrectionManager(look);
        Assert.Equal(drawn, look.GetFloat("_HUE"));

        colors.SwitchToNextPreset();
        colors.SwitchToNextPreset();
        Assert.Equal((0.5f, 0.3f), (look.GetFloat("_BWMode"), look.GetFloat("_HUE")));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(99)]
    public void APresetThatIsNotSavedOrNoLongerShipsGivesWayToTheDefault(int savedId)
    {
        using var game = new Playground();
        var look = game.Core.refs.Grayscale.material;
        var record = game.Core.Saves.SavesData.ColorCorrection;
        var shipped = Assets.Get<ColorCorrectionPresetContainer>("ColorCorrectionPresets/ColorCorrectionPresetContainer");
        game.Core.ColorCorrection.SwitchToNextPreset();
        record.Clear();
        record.PresetId = savedId;
        // Values that the default preset must overwrite, so that leftovers from an earlier look
        // would be noticed.
        look.SetFloat("_BWMode", 0.9f);
        look.SetFloat("_Color2Value", 0.7f);

        var colors = new ColorCorrectionManager(look);
        Assert.Same(shipped.DefaultPreset, colors.CurrentPreset);
        Assert.Equal((shipped.DefaultPreset.Id, shipped.DefaultPreset.Data.Desaturate), (record.PresetId, look.GetFloat("_BWMode")));
        Assert.Equal(0, look.GetFloat("_Color2Value"));

        colors.SwitchToPrevPreset();
        Assert.Equal(shipped.Presets[0].Id, record.PresetId);
        // On a plain ring over the list this many steps would lead back to the first preset, but
        // the walk ends on the last.
        for (var step = 0; step < shipped.Presets.Count; step++)
        {
            colors.SwitchToNextPreset();
        }

        Assert.Same(shipped.Presets[^1], colors.CurrentPreset);
    }

    [Fact]
    public void TheSmallCameraEffectsGiveTheirShaderTheirSettingsEveryFrame()
    {
        using var game = new Playground();
        // A material of its own, so the values read below can only come from the four effects and
        // not from the game's camera.
        var look = new Material(game.Core.refs.Grayscale.material.Shader);
        var holder = new SceneObject("Effects");
        var pixels = holder.Add(new Pixelated { material = look });
        holder.Add(new ColorSeparation { material = look });
        holder.Add(new Scanlines { material = look });
        holder.Add(new Dither { material = look });
        string[] names = ["_ROffset", "_GOffset", "_BOffset", "_PixelWidth", "_PixelHeight", "_ScanlineInterval", "_ScanlineHeight",
            "_ScanlineMultiplier", "_ScanlineShift", "_BlockSize"];

        game.Run(1);
        // A single number comes back as the x of a vector whose other parts are zero.
        Assert.Equal(
            [new(0.02f, 0, 0, 0), Vector4.Zero, new(0, 0.02f, 0, 0), new(5, 0, 0, 0), new(5, 0, 0, 0), new(10, 0, 0, 0), new(5, 0, 0, 0),
                new(0.9f, 0, 0, 0), new(0.01f, 0, 0, 0), new Vector4(2, 2, 0, 0)],
            names.Select(look.GetVector));

        (pixels.pixelWidth, pixels.pixelHeight) = (8, 3);
        game.Run(1);
        Assert.Equal((8, 3), (look.GetFloat("_PixelWidth"), look.GetFloat("_PixelHeight")));
    }

    /// <summary>
    /// The smaller map counts its steps from 1, so its corners are 1/16 and 6/16. The larger counts
    /// from 0, which gives 0 and 21/64.
    /// </summary>
    [Theory]
    [InlineData(Dither.MapEnum.Bayer4x4, 4, 1 / 16f, 6 / 16f)]
    [InlineData(Dither.MapEnum.Bayer8x8, 8, 0, 21 / 64f)]
    public void TheDitherBuildsItsThresholdMapAndGivesItsSize(Dither.MapEnum type, int side, float first, float last)
    {
        using var game = new Playground();
        var dither = game.Core.refs.GeneralCamera.Owner.Require<Dither>();
        dither.ditherType = type;
        dither.SetThresholdMap();

        Assert.Equal(new Vector4(side, side, 0, 0), dither.material.GetVector("_ThresholdMapSize"));
        Assert.Equal(first, dither.thresholdMap.AlphaAt(0, 0), 0.003f);
        Assert.Equal(last, dither.thresholdMap.AlphaAt(side - 1, side - 1), 0.003f);
        // No threshold may occur twice: 16 different values for the small map, 64 for the large.
        Assert.Equal(side * side, Enumerable.Range(0, side * side).Select(i => dither.thresholdMap.AlphaAt(i % side, i / side)).Distinct().Count());
    }
}
