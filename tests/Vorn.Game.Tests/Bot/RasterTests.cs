/*
 * Checks the bot's planning grid: a shape drawn into cells must agree with the exact distance to
 * it, and spreading must reach the neighbours of a cell. The seed is fixed, so the random shapes
 * repeat.
 */
using Vorn.Tools.Bot.Planning;

namespace Vorn.Game.Tests.Bot;

public sealed class RasterTests
{
    private static readonly Grid Grid = Grid.Over(new Vector2(-20, -8), new Vector2(20, 8));

    [Fact]
    public void PlanningAndCheckingAgreeOnWhatAShapeCovers()
    {
        var chance = new RandomSource(1);
        for (int trial = 0; trial < 12; trial++)
        {
            // The rings grow from a single point to twelve, so points and lines are covered too,
            // and every third shape is inverted.
            Vector2[][] rings = [[.. Enumerable.Range(0, 1 + trial).Select(_ => chance.InsideCircle * 25)]];
            var (pose, inverted, grow) = (Matrix3x2.CreateRotation(chance.Value * 6), trial % 3 == 2, chance.Range(0.1f, 2));
            var cells = new CellSet(Grid);
            new Raster(Grid).Onto(cells).Polygon(rings, pose, inverted, grow);

            foreach (int cell in CellSet.WithoutRim(Grid).Cells())
            {
                var probe = new Probe().At(Grid.CenterOf(cell));
                probe.Polygon(rings, pose, inverted, grow);
                // Within 0.001 of the edge either answer will do, because rounding decides there.
                Assert.True(MathF.Abs(probe.Distance) < 0.001f || cells.Has(cell) == probe.Distance < 0);
            }
        }
    }

    [Fact]
    public void SpreadingReachesExactlyOneStepAcrossWordBoundaries()
    {
        for (int column = 59; column < 69; column++)
        {
            int cell = 10 * Grid.Stride + column;
            var source = new CellSet(Grid);
            source.Add(cell);
            Assert.Equal(Grid.Steps().Select(step => cell + step.Offset).Order(), new CellSet(Grid).SpreadFrom(source).Cells());
        }
    }
}
