/*
 * Checks collision queries, triggers, moving bodies and spheres with depth against small scenes
 * whose distances can be worked out by hand. Queries are asked straight after a change, with no
 * frame between, while triggers and bodies need run.Frames to move time on. What the engine
 * reports to a component is read back from the notes of a Probe in the scene.
 */
namespace Vorn.Engine.Tests.Physics;

public class PhysicsTests
{
    [Fact]
    public void QueriesSeeThePresent()
    {
        // The box is 2 wide about x = 5, so the ray meets its near face at 4. The box is found on
        // Wall although only its parent names that layer.
        using var run = TestRun.Of("/Arm: {layer: Wall, /Box: {at: [5, 0], BoxCollider: {size: [2, 2]}}}");
        var (arm, walls) = (TestRun.Find("Arm"), LayerMask.Of("Wall"));
        Assert.Equal(4, Physics2D.Raycast(default, Vector2.UnitX, 10, walls).Distance, 3);
        Assert.Null(Physics2D.Raycast(default, Vector2.UnitX, 10, LayerMask.Of("Ball")).Collider);

        // A quarter turn and a doubling of the arm carry the box to (0, 10) and make it 4 wide, so
        // its near face is now at y = 8.
        arm.Transform.LocalAngle = 90;
        arm.Transform.LocalScale = new Vector3(2);
        Assert.Null(Physics2D.OverlapPoint(new(5, 0), walls));
        Assert.Equal(8, Physics2D.Raycast(default, Vector2.UnitY, 10, walls).Distance, 3);

        // The box leaves the Wall layer by its own setting, though its parent stays there.
        TestRun.Find("Box").Layer = Layer.Named("Ball");
        Assert.Null(Physics2D.OverlapPoint(new(0, 10), walls));
        Assert.NotNull(Physics2D.OverlapPoint(new(0, 10), LayerMask.All));
        // Switching off the parent takes the child's collider out of the queries too.
        arm.SetActive(false);
        Assert.Null(Physics2D.OverlapPoint(new(0, 10), LayerMask.All));
    }

    /// <summary>
    /// The floor is a square reaching 10 each way, with a round island of radius 2 in the middle,
    /// and a negative distance means solid ground. At (5, 0) the island is 3 away and the wall 5,
    /// so 3 is expected; at (500, 0) the point lies 490 deep.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -2)]
    [InlineData(5, 0, 3)]
    [InlineData(9, 0, 1)]
    [InlineData(500, 0, -490)]
    public void AMazeIsSolidOutsideItsFloorAndInItsIslands(float x, float y, float distance)
    {
        using var run = TestRun.Of("/Maze: {PolygonCollider: {inverted: true, outline: [M -10 -10 H 10 V 10 H -10 Z, {cut: {circle: [0, 0, 2]}}]}}");
        var point = new Vector2(x, y);
        Assert.Equal(distance, Stage.Find<Collider>()!.Distance(point), 0.02f);
        Assert.Equal(distance < 0, Physics2D.OverlapPoint(point, LayerMask.All) is not null);
        Assert.Equal(distance < 1.5f, Physics2D.OverlapCircle(point, 1.5f, LayerMask.All) is not null);
        // A ray that starts in solid ground stops at once with distance 0; from the floor it runs
        // to the wall at x = 10.
        Assert.Equal(distance < 0 ? 0 : 10 - x, Physics2D.Raycast(point, Vector2.UnitX, 50, LayerMask.All).Distance, 3);
    }

    [Theory]
    [InlineData("Ball", "CircleCollider", "Sensor")]
    [InlineData("Ball", "BoxCollider", "Ball")]
    [InlineData("Wall", "CircleCollider", "Ball")]
    public void TriggersReportWhicheverSideMovedIfTheirLayersTouch(string layer, string shape, string mover)
    {
        using var run = TestRun.Of($$"""
            /Sensor: {layer: Sensor, BoxCollider: {isTrigger: true}, Probe: {} }
            /Ball: {layer: {{layer}}, at: [5, 0], {{shape}}: {} }
            """);
        var (moved, probe) = (TestRun.Find(mover).Transform, Stage.Find<Probe>()!);
        // Whichever object moves goes to the other's x, half a unit up: the sensor from 0 to 5, or
        // the ball from 5 to 0. Staying there a second time is what should give the single "stay".
        var (home, there) = (moved.Position, new Vector3(5 - moved.Position.X, 0.5f, 0));
        foreach (var place in new[] { there, there, home, there })
        {
            moved.Position = place;
            run.Frames();
        }

        // Switching off the ball while it overlaps must count as leaving, which gives the last
        // "exit".
        TestRun.Find("Ball").SetActive(false);
        run.Frames();
        Assert.Equal(layer == "Ball" ? "enter stay exit enter exit" : "", string.Join(' ', probe.Notes.Where(note => note is "enter" or "stay" or "exit")));
    }

    [Fact]
    public void AFastBodyBouncesAndNeverLeavesItsArena()
    {
        using var run = TestRun.Of("""
            /Arena: {layer: Wall, PolygonCollider: {inverted: true, outline: {star: [0, 0, 12, 6, 5]}}}
            /Ball: {layer: Ball, CircleCollider: {}, Body: {bounce: 1, mass: 2}, Probe: {}}
            """);
        var body = Stage.Find<Body>()!;
        // The impulse has length 2000 and the mass is 2, so the speed starts at 1000 and a bounce
        // of 1 must keep it there.
        body.AddImpulse(new Vector2(1200, 1600));
        for (int frame = 0; frame < 300; frame++)
        {
            run.Frames();
            Assert.True(Stage.Find<PolygonCollider>()!.Distance(body.Transform.Position.XY) > 0);
        }

        Assert.Equal(1000, body.Velocity.Length(), 5f);
        Assert.True(Stage.Find<Probe>()!.Count("bump") > 100);

        body.Sleep();
        body.Transform.Position = default;
        body.Kinematic = true;
        // A kinematic body must not answer to a force, so after these frames it still stands
        // exactly at the origin.
        body.AddForce(Vector2.One);
        run.Frames(5);
        Assert.Equal(default, body.Transform.Position);
    }

    [Fact]
    public void SpheresAndRaysHaveDepth()
    {
        using var run = TestRun.Of("{/Far: {layer: Sensor, at: [0, 0, 20], SphereCollider: {radius: 2}, Probe: {}}, /Shot: {layer: Ball, SphereCollider: {}}}");
        var shot = TestRun.Find("Shot").Transform;
        // From here to the far sphere's centre is the root of 81 + 144 + 400, which is 25; less
        // its radius of 2, the ray runs 23.
        shot.Position = new Vector3(9, 12, 0);
        shot.LookAt(new Vector3(0, 0, 20));
        Assert.Equal(23, Physics3D.Raycast(shot.Position, shot.Forward, 99, LayerMask.Of("Sensor")).Distance, 2);
        shot.Position = new Vector3(0, 0, 18);
        // Several frames of overlap may report only one entry.
        run.Frames(3);
        Assert.Equal(1, Stage.Find<Probe>()!.Count("enter3D"));
    }
}
