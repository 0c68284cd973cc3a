/*
 * Checks the short helpers on Transform that move, scale, turn, measure and search. The tests open
 * a ShootingRange to have a running scene for their objects, and one of them also uses its target
 * at (50, 0, 0).
 */
namespace Vorn.Game.Tests.Bullets;

public class TransformShorthandTests
{
    [Fact]
    public void OneAxisChangesAndTheOthersKeepTheirValues()
    {
        using var range = new ShootingRange();
        var parent = new SceneObject("Parent").Transform;
        // Moves the parent off the origin so that world and local positions differ: the child's
        // world X starts at 11, its local X at 1.
        parent.Position = new Vector3(10, 0, 0);
        var t = new SceneObject("Child", parent.Owner).Transform;
        t.LocalPosition = new Vector3(1, 2, 3);

        t.SetPositionY(5);
        t.AddLocalPositionX(1);
        t.ClampLocalPositionZ(-1, 1);
        // Setting X and Y leaves Z at the 1 it was clamped to. Less the parent's 10, the world X
        // of 20 is a local 10.
        t.SetPosition(20, 30);
        Assert.Equal(new Vector3(20, 30, 1), t.Position);
        Assert.Equal(new Vector3(10, 30, 1), t.LocalPosition);

        t.SetLocalScaleX(2);
        t.ClampLocalScale(Vector3.Zero, new Vector3(1.5f));
        Assert.Equal(new Vector3(1.5f, 1, 1), t.LocalScale);
    }

    [Fact]
    public void ItTurnsMeasuresAndFindsAsThePatternsExpect()
    {
        using var range = new ShootingRange();
        var root = new SceneObject("Root");
        var a = new SceneObject("A", root);
        new SceneObject("Deep", a);
        var b = new SceneObject("Deep", root);
        var t = root.Transform;

        // Depth first: the first child's own children come before the second child.
        Assert.Same(a.Children[0].Transform, t.FindInChildren("Deep"));
        Assert.NotSame(b.Transform, t.FindInChildren("Deep"));
        Assert.Null(t.FindInChildren("Nobody"));

        t.LookAt2D(new Vector3(0, 5, 0));
        Assert.Equal(90, t.Angle, 3);
        // Turned by 90 degrees, the root's right points along +Y, its down along +X and its up
        // along -X, so the target lies 90, 0 and 180 degrees away from them.
        Assert.True(t.IsRightAngle(range.Target, 91));
        Assert.True(t.IsDownAngle(range.Target, 91));
        Assert.False(t.IsUpAngle(range.Target, 89));
        Assert.Equal(50, t.DistanceXY(range.Target), 3);
    }

    [Fact]
    public void AChangeIsToldOnceUntilTheNextChange()
    {
        using var range = new ShootingRange();
        var t = new SceneObject("Watched").Transform;
        var told = 0;

        // A new transform counts as changed, so the first call runs its callback and the second
        // does not.
        t.HasChanged(() => told++);
        t.HasChanged(() => told++);
        Assert.Equal(1, told);

        t.AddEulerAnglesZ(30);
        t.HasChanged(() => told++);
        t.HasChanged(() => told++);
        Assert.Equal(2, told);
    }
}
