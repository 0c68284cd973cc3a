/*
 * Feeds pointer positions, button changes and wheel movement into a small canvas scene and checks
 * what the button, slider and scroll list make of them after some frames. Positions are in screen
 * units with y pointing up.
 */
namespace Vorn.Engine.Tests.Ui;

public class PointerTests
{
    private const string Scene = """
        /Sheet:
          Canvas: {}
          Probe: {}
          /Panel:
            anchor: top-left
            size: [400, 300]
            CanvasGroup: {}
            /Go: {anchor: bottom-right, at: [-10, 10], size: [100, 40], Button: {onClick: Sheet.Note(click)}}
            /Bar: {anchor: stretch-x, size: [-200, 20], Slider: {max: 10, wholeNumbers: true}}
          /Cover: {active: false, anchor: stretch, PointerBlocker: {}}
          /List: {size: [100, 100], Mask: {}, ScrollView: {content: Rows}, /Rows: {size: [100, 190]}}
        """;

    [Theory]
    [InlineData("free", 1)]
    [InlineData("covered", 0)]
    [InlineData("faded", 0)]
    [InlineData("idle", 0)]
    [InlineData("locked", 0)]
    public void AButtonTakesAClickOnlyWhenItCanBeReached(string state, int clicks)
    {
        using var run = TestRun.Of(Scene);
        var group = Stage.Find<CanvasGroup>()!;
        TestRun.Find("Cover").SetActive(state == "covered");
        (group.Alpha, group.Interactable, Mouse.Locked) = (state == "faded" ? 0 : 1, state != "idle", state == "locked");
        Assert.Equal(new Vector2(340, 450), TestRun.Find("Go").Require<RectTransform>().ScreenCenter);
        // Go spans 290 to 390 across and 430 to 470 up, so this point lies just inside its lower
        // right corner.
        run.Runtime.Input.PointAt(new Vector2(385, 435));
        run.Runtime.Input.SetButton(true);
        run.Runtime.Input.SetButton(false);
        run.Frames(2);
        Assert.Equal(clicks, Stage.Find<Probe>()!.Count("click"));
    }

    [Fact]
    public void ASliderFollowsADragAndAListTheWheelWithinItsEnds()
    {
        using var run = TestRun.Of(Scene);
        var input = run.Runtime.Input;
        input.PointAt(new Vector2(110, 570));
        input.SetButton(true);
        run.Frames();
        // Bar spans 100 to 300, so 242 is 7.1 out of 10 and rounds to 7. The height is far off the
        // bar, which must not end the drag.
        input.PointAt(new Vector2(242, 100));
        run.Frames();
        input.SetButton(false);
        run.Frames();
        input.PointAt(Screen.Size / 2);
        // Rows is 190 high in a view of 100, so it can move by 90 at most, and the scroll stops
        // there.
        input.Scroll(-5);
        run.Frames();
        Assert.Equal((7, 90), (Stage.Find<Slider>()!.Value, TestRun.Find("Rows").Transform.LocalPosition.Y));
    }
}
