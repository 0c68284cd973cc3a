/*
 * Draws small scenes and checks the colours of single points, along with the sizes, positions and
 * text measures behind them. Most tests build a TestRun with its pictures and shaders inline, call
 * Draw, and get back a function from a point to its colour as six hex digits. Points are given in
 * world units about the middle of the view, 4.5 pixels to the unit, and changes to a scene must be
 * made before Draw.
 */
namespace Vorn.Engine.Tests.Rendering;

public class DrawingTests
{
    /// <summary>
    /// Pictures have 20 of their own units to one world unit, so this square reaches 2 units each
    /// way.
    /// </summary>
    private static readonly (string, string) Square =
        ("Square.svg", "<svg xmlns='http://www.w3.org/2000/svg' viewBox='-40 -40 80 80'><path d='M-40 -40H40V40H-40Z' fill='#fff'/></svg>");

    /// <summary>
    /// The budget is 2,304,000 pixels. In the second row a ratio of 2 would need 1485 x 630 x 4,
    /// about 3.7 million, so it drops to the root of two and needs 1.87 million. In the third, 1.5
    /// itself would fit, yet the result still lands on that step. The last two rows show that the
    /// result is not pushed below 1 by the budget, nor is a smaller ratio raised.
    /// </summary>
    [Theory]
    [InlineData(2, 100, 100, 2)]
    [InlineData(2, 1485, 630, 1.4142135f)]
    [InlineData(1.5f, 1485, 630, 1.4142135f)]
    [InlineData(4, 3000, 2000, 1)]
    [InlineData(0.5f, 3000, 2000, 0.5f)]
    public void ACloseUpOfAPictureLargerThanTheViewIsMadeAtLessDetail(float ratio, float width, float height, float kept)
    {
        const float Screens = 2.5f * 1280 * 720;
        Assert.Equal(kept, VectorSprite.CloseUp(ratio, new Vector2(width, height), Screens), 4);
    }

    [Fact]
    public void OrderThenDepthDecidesWhatIsOnTopAndPerspectiveShrinks()
    {
        // Near is 16 from the eye and reaches 2 units. Far is 32 away and reaches 8, which shrinks
        // to 4, so it shows at 3 but not at 5. Inner is 48 away, its centre shrinks from 6 to 2,
        // and it covers 1.8 together with Near; it wins there, though farthest, by the order set
        // on its parent.
        using var run = TestRun.Of("""
            /Eye: {at: [0, 0, -16], Camera: {orthographic: false, fieldOfView: 90, background: "0000ff"}}
            /Near: {sprite: Square, tint: ff0000}
            /Far: {sprite: Square, tint: 00ff00, at: [0, 0, 16], scale: 4}
            /Raised: {order: 1, /Inner: {sprite: Square, at: [0, 6, 32]}}
            """, Square);
        var at = run.Draw();
        Assert.Equal(["ff0000", "00ff00", "0000ff", "ffffff"], [at(0, 0), at(3, 0), at(5, 0), at(0, 1.8f)]);
        var camera = Stage.Find<Camera>()!;
        // At depth 32 the view reaches 32 units from its middle to its top, or 360 pixels, so 8
        // units make 90 pixels and x is 640 + 90.
        Assert.Equal(new Vector3(730, 360, 32), camera.WorldToScreen(new(8, 0, 16)));
        Assert.Equal(new Vector3(8, 0, 16), camera.ScreenToWorld(new(730, 360, 32)));
    }

    [Fact]
    public void PuppetPartsTurnAboutTheirPivots()
    {
        // Hand's pivot lies at 80, -100 in the picture, which is (4, 5) in the world because y is
        // turned over. The half turn about it carries the bar from x 0 to 3 over to x 5 to 8.
        using var run = TestRun.Of("{/Eye: {Camera: {}}, /Doll: {puppet: Doll, /Hand: {turn: 180}}}", ("Doll.svg", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="-200 -200 400 400">
              <defs><linearGradient id="red"><stop stop-color="#f00"/><stop offset="1" stop-color="#f00"/></linearGradient></defs>
              <path id="bar" d="M0 -20H60V20H0Z" fill="url(#red)"/>
              <g transform="translate(0 -100)" data-part="Arm"><use href="#bar" data-part="Hand 80 0"/></g>
              <circle data-part="Spare" data-hidden="" r="30" cy="100" fill="#fff"/>
            </svg>
            """));
        var at = run.Draw();
        Assert.Equal(new Vector3(4, 5, 0), TestRun.Find("Hand").Transform.Position);
        // In order: the plain bar that is no part, the place Hand has left, the place it turned
        // to, and the hidden part.
        Assert.Equal(["ff0000", "000000", "ff0000", "000000"], [at(1.5f, 0), at(1.5f, 5), at(6.5f, 5), at(0, -5)]);
    }

    [Fact]
    public void APictureOfLessDetailIsBlurredInTheSamePlace()
    {
        const string Bar = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='-40 -40 80 80'><path d='M-10 -40H10V40H-10Z' fill='#fff'/></svg>";
        using var run = TestRun.Of("{/Eye: {Camera: {background: '000000'}}, /Fine: {sprite: Fine, at: [-10, 0]}, /Soft: {sprite: Soft, at: [10, 0]}}",
            ("Fine.svg", Bar), ("Soft.svg", Bar.Replace("<svg ", "<svg data-detail='0.25' ")));
        // The sharp bar is one unit wide and must be pure white in its middle and gone just beyond
        // its edges. The soft one may be grey in the middle, but must still be centred there and
        // must not spread as far as the last two points.
        var at = run.Draw();
        Assert.Equal(["ffffff", "000000", "000000"], [at(-10, 0), at(-10, 2.5f), at(-8.5f, 0)]);
        Assert.Equal(["000000", "000000"], [at(10, 2.5f), at(11.8f, 0)]);
        Assert.InRange(Convert.ToInt32(at(10, 0)[..2], 16), 0x30, 0xf0);
    }

    [Fact]
    public void EffectsFilterTheirCameraAndItsCanvasButNotTheOneOnTop()
    {
        using var run = TestRun.Of("""
            /Eye: {Camera: {background: "000000"}, CameraEffect: {material: {shader: Tint, _By: 00ff00}}}
            /Studio: {at: [100, 0], Camera: {target: {size: [64, 36]}, background: ffffff}}
            /Floor: {ShapeRenderer: {outline: {rect: [0, 10, 50, 4]}, style: {fill: ffffff}}}
            /Under: {Canvas: {camera: Eye}, /Left: {anchor: left, size: [100, 100], Image: {}}}
            /Over: {Canvas: {}, /Right: {anchor: right, size: [200, 100], Image: {fillAmount: 0.5, fillFrom: right}}}
            """, ("Tint.sksl", "uniform shader image; uniform half4 _By; half4 main(float2 uv) { return image.eval(uv) * _By; }"));
        // The right-hand image shows what the Studio camera draws, all white, so any green on it
        // would mean that the effect had reached the upper canvas.
        TestRun.Find("Right").Require<Image>().Sprite = TestRun.Find("Studio").Require<Camera>().Target;
        var at = run.Draw();
        // In order: the lower canvas, tinted; the upper image, untinted; its unfilled left half;
        // and bare background.
        Assert.Equal(["00ff00", "ffffff", "000000", "000000"], [at(-27, 0), at(27, 0), at(22, 0), at(0, -10)]);
        // The whole strip is sampled pixel by pixel, so a gap or seam in the filtered picture
        // would show.
        Assert.All(Enumerable.Range(-100, 200), x => Assert.Equal("00ff00", at(x / 4.5f, 10)));
    }

    /// <summary>
    /// The divisor counts only while the effect is on: the last row has a divisor of 4 without an
    /// effect and must stay sharp.
    /// </summary>
    [Theory]
    [InlineData(1, true, true)]
    [InlineData(4, true, false)]
    [InlineData(4, false, true)]
    public void ADividedCameraIsDrawnCoarseUnderItsEffectOnly(int divisor, bool withEffect, bool sharp)
    {
        using var run = TestRun.Of("""
            /Eye: {Camera: {background: "000000"}, CameraEffect: {material: {shader: Plain}}}
            /Floor: {ShapeRenderer: {outline: {rect: [5.3, 0, 12, 20]}, style: {fill: ffffff}}}
            /Over: {Canvas: {}, /Bar: {anchor: left, size: [40, 720], Image: {}}}
            """, ("Plain.sksl", "uniform shader image; half4 main(float2 uv) { return image.eval(uv); }"));
        var eye = Stage.Find<Camera>()!;
        (eye.PixelDivisor, eye.Owner.Require<CameraEffect>().Enabled) = (divisor, withEffect);
        var at = run.Draw();

        // Across the edge of the floor the picture goes from black to white in a pixel or two, or over many.
        var edge = Enumerable.Range(-8, 16).Select(pixel => at(-0.7f + pixel / 4.5f, 0)).Distinct().Count();
        Assert.Equal(sharp, edge <= 4);
        // This is the first column of pixels, under the bar of the upper canvas, which must stay
        // pure white even when the camera beneath is coarse.
        Assert.Equal("ffffff", at(-28.3f, 0));
    }

    [Fact]
    public void TextWrapsShrinksAndBorrowsLetters()
    {
        using var run = TestRun.Of("/Sheet: {Canvas: {}, /Line: {size: [300, 100], Text: {value: '<color=#ff0000>HHHH</color> HHHH ★', fontSize: 80}}}");
        var text = Stage.Find<Text>()!;
        // The colour tags do not count: two groups of four letters, two spaces and the star make
        // 11. The star must be found in some font for LacksGlyphs to be false.
        Assert.Equal((11, true, false), (text.CharacterCount, text.Overflows, text.LacksGlyphs));
        text.Shrink = true;
        Assert.False(text.Overflows);
        var at = run.Draw();
        // Shrinking moves the letters, so red is looked for over an area and not at one point.
        Assert.Contains("ff0000", from x in Enumerable.Range(-30, 60) from y in Enumerable.Range(-10, 20) select at(x / 4.5f, y / 4.5f));
        text.Value = "猫";
        Assert.True(text.LacksGlyphs);
    }

    /// <summary>
    /// On grey 0x80, half of black gives 0x40 and half of white 0xbf. If letter and outline faded
    /// one by one, what lies beneath would dull the white. With glowFade 0 the glow stays fully
    /// black, so the darkest is 0x00 and the half-faded white over it gives 0x80. At alpha 0 the
    /// glow must vanish as well.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1, 0x40, 0xbf)]
    [InlineData(0.5f, 0, 0x00, 0x80)]
    [InlineData(0, 0, 0x80, 0x80)]
    public void AFadedTextFadesAsOnePictureAndItsShadowFollowsTheFadeAsTold(float alpha, float glowFade, int darkest, int brightest)
    {
        using var run = TestRun.Of($$$"""
            /Eye: {Camera: {background: "808080"}}
            /Sheet:
              Canvas: {}
              CanvasGroup: {alpha: {{{alpha}}}}
              /Line: {size: [900, 500], Text: {value: H, fontSize: 300, color: ffffff, outline: 24, outlineColor: "000000",
                glow: 12, glowSpread: 12, glowColor: "000000", glowFade: {{{glowFade}}}}}
            """);
        var at = run.Draw();
        // Every second pixel is enough for a letter this large, and one channel is enough for
        // greys.
        var greys = (from x in Enumerable.Range(-40, 80) from y in Enumerable.Range(-24, 48)
                     select Convert.ToInt32(at(x / 4.5f * 2, y / 4.5f * 2)[..2], 16)).ToList();
        Assert.InRange(greys.Min(), darkest - 3, darkest + 3);
        Assert.InRange(greys.Max(), brightest - 3, brightest + 3);
    }
}
