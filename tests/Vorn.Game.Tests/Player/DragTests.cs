/*
 * Checks how the cat follows the mouse, and what walls, an exit, a boss and stopped time do to
 * that. Every test builds its own Playground, which leaves the cat in hand at the origin with the
 * button already down and the level's other colliders switched off. A test then adds obstacles
 * with Block and moves the mouse with Drag, which also runs one frame. Because the hand starts at
 * the origin, the sum of the drags is where the cat belongs unless something holds it back.
 */
namespace Vorn.Game.Tests.Player;

public sealed class DragTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0.8f)]
    [InlineData(0.3f)]
    public void TheCatFollowsTheMouseOneToOneWithinTheFrameAtAnyGameSpeed(float timeScale)
    {
        using var game = new Playground();
        // Set only after the Playground is built, because its constructor has to run the game
        // until play begins.
        Time.Scale = timeScale;
        var hand = Vector2.Zero;

        for (var frame = 0; frame < 600; frame++)
        {
            // Eighty frames of 0.4-unit steps that turn by 7 degrees each are followed by twenty
            // frames at rest, so both lag and drift after a stop would show.
            var move = frame % 100 < 80 ? Maths.Direction(frame * 7) * 0.4f : Vector2.Zero;
            hand += move;
            game.Drag(move.X, move.Y);
            // The tolerance is far below one step of 0.4, so a cat that trails the hand by a
            // single frame fails.
            Assert.True(Vector2.Distance(hand, game.Cat.Position.XY) < 0.002f, $"Frame {frame}: {game.Cat.Position} for {hand}");
        }
    }

    [Fact]
    public void StoppedTimeHoldsTheCatThoughTheMouseMoves()
    {
        using var game = new Playground();
        Time.Scale = 0;

        game.Drag(2, 0);

        Assert.Equal(0, game.Cat.Position.X, 0.001f);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(10, true)]
    [InlineData(13, false)]
    [InlineData(30, false)]
    public void ATapKeepsTheCatInHandAndALongerPressLetsGo(int heldFrames, bool follows)
    {
        using var game = new Playground();
        // The constructor has already pressed the button and run a frame, so these frames add to a
        // press under way. The limit between a tap and a long press lies between the 10 and 13
        // given here.
        game.Run(heldFrames);
        game.Input.SetButton(false);
        game.Run(1);

        game.Drag(2, 0);

        Assert.Equal(follows ? 2 : 0, game.Cat.Position.X, 0.001f);
    }

    [Fact]
    public void ACatLeftAloneForASecondAndAHalfRaisesAHandThatStraysAUnitAtMost()
    {
        using var game = new Playground();
        var drag = game.Cat.mouseDrag;
        drag.canUseTimeIcon = true;
        game.Run(20);
        game.Input.SetButton(false);
        game.Run(1);

        // With the frame before it this makes 86 frames since the release, and the next ten make
        // 96. The two checks therefore bracket the moment the hand goes up.
        game.Run(85);
        Assert.False(game.Cat.timeSpriteEnabled);
        game.Run(10);
        Assert.True(game.Cat.timeSpriteEnabled);

        game.Drag(5, 0);
        // The mouse went 5 units, but the icon stops 1 unit from the cat, and the cat itself stays
        // at the origin.
        Assert.Equal(1, Vector2.Distance(game.Cat.TimeIconPosition.XY, game.Cat.Position.XY), 0.001f);
        Assert.Equal(0, game.Cat.Position.X, 0.001f);

        game.Input.SetButton(true);
        game.Drag(2, 0);
        Assert.False(game.Cat.timeSpriteEnabled);
        // The grab moves the cat by the new 2 units only; the 5 units made with the button up are
        // not added.
        Assert.Equal(2, game.Cat.Position.X, 0.001f);

        // The grab of a raised hand is heard; a grab with no hand up is not.
        Assert.True(drag.source.IsPlaying);
        // Silenced by hand, so that a sound playing after the next grab could only come from that
        // grab. The ten frames in between are too few to raise the hand again.
        drag.source.Stop();
        game.Input.SetButton(false);
        game.Run(10);
        game.Input.SetButton(true);
        game.Run(2);
        Assert.False(drag.source.IsPlaying);

        // A cat that may not be dragged asks for nothing.
        game.Input.SetButton(false);
        drag.IsDragLocked = true;
        game.Run(120);
        Assert.False(game.Cat.timeSpriteEnabled);
    }

    [Fact]
    public void AWallStopsTheCatOnOneAxisAndLetsItSlideOnTheOther()
    {
        using var game = new Playground();
        // Two units wide around x = 3, so its near face is at x = 2 and the cat's centre must stop
        // one radius before that.
        game.Block(3, 0, 2, 40);

        game.Drag(3, 0);
        game.Drag(0, 4);
        Assert.True(game.Cat.Collision);
        Assert.Equal(2 - game.Cat.coll.Radius, game.Cat.Position.X, 0.001f);
        Assert.Equal(4, game.Cat.Position.Y, 0.001f);

        // The hand keeps its place behind the wall: 3 - 4 - 1 = -2, which is where the cat ends.
        // Counting from the point of contact instead would put it beyond -3.
        game.Drag(-4, 0);
        game.Drag(-1, 0);
        Assert.False(game.Cat.Collision);
        Assert.Equal(-2, game.Cat.Position.X, 0.001f);
        Assert.Equal(0, game.Cat.Doom);
    }

    [Fact]
    public void TheExitHoldsTheCatWhereItTouchedIt()
    {
        using var game = new Playground();
        game.Block(4, 0, 1, 1, "Exit");

        // The first drag puts the cat on the exit at x = 4, and the second would take it to 7 if
        // it were not held.
        game.Drag(4, 0);
        game.Drag(3, 0);

        Assert.True(game.Cat.IsFrezze());
        Assert.Equal(4, game.Cat.Position.X, 0.001f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(17)]
    [InlineData(45)]
    public void NoFlickLeavesARoomOfHairThinWalls(float turn)
    {
        using var game = new Playground();
        foreach (var side in new[] { 0, 90, 180, 270 })
        {
            var centre = Maths.Direction(side + turn) * 3;
            // The walls are 3 units from the centre and 0.04 thick, so their inner faces are at
            // 2.98. A length of 6.04 makes them meet at the corners without a gap.
            game.Block(centre.X, centre.Y, 0.04f, 6.04f, turn: side + turn);
        }

        for (var round = 0; round < 150; round++)
        {
            game.PutCatAt(Chance.InsideCircle * 2);
            for (var flick = 0; flick < 6; flick++)
            {
                // Even flicks go up to 8 units and odd ones up to 80, so the hand is often far
                // outside the room when the next flick starts.
                var move = Maths.Direction(Chance.Range(0f, 360f)) * Chance.Range(0.5f, flick % 2 == 0 ? 8 : 80);
                game.Drag(move.X, move.Y);
                // Turning the place back by the room's angle lines the walls up with the axes, so
                // the larger coordinate is the distance towards the nearest wall.
                var inRoom = Vector2.Abs(game.Cat.Position.XY.Rotated(-turn));
                Assert.True(Math.Max(inRoom.X, inRoom.Y) < 2.7f, $"Round {round}: the cat is at {game.Cat.Position}");
            }
        }

        // Being pressed into walls and corners must not cost a life either.
        Assert.Equal(game.Core.StartLifesCount, game.Cat.Lifes);
    }

    // Only the two rays along the cat's sides look for walls on the way.
    [Fact]
    public void AFlickSlipsPastAPillarThatFitsBetweenTheCatsSides()
    {
        using var game = new Playground();
        game.Block(5, 0, 0.3f, 0.3f);

        game.Drag(12, 0);

        Assert.InRange(game.Cat.Position.X, 11, 13);
    }

    // The wall crosses the cat's middle and one of its sides, and the flick ends clear of it.
    [Theory]
    [InlineData(0.35f, "")]
    [InlineData(-0.35f, "")]
    [InlineData(0.35f, "Boss")]
    [InlineData(-0.35f, "Boss")]
    public void AThinWallOnTheWayOfAFlickHoldsTheCatOrKillsItWhenItIsTheBoss(float side, string tag)
    {
        using var game = new Playground();
        game.PutCatAt(new Vector2(-3, 1));
        // With a side of 0.35 the wall covers y from 0.95 to 1.75, and with -0.35 from 0.25 to
        // 1.05. Both contain the cat's middle at y = 1.
        game.Block(0, 1 + side, 0.04f, 0.8f, tag == "" ? "Wall" : tag, tag);
        bool? momental = null;
        game.Cat.OnDeathAction += (_, kill) => momental = kill;

        game.Drag(6, 0);

        if (tag == "")
        {
            Assert.True(game.Cat.Collision);
            Assert.InRange(game.Cat.Position.X, -0.7f, -0.6f);
        }
        else
        {
            // A null fails this check too, so it also proves that the death was announced.
            Assert.False(momental);
            Assert.True(game.Cat.IsPlayerUnvisible);
        }
    }

    [Fact]
    public void DyingAgainstAWallDoesNotCarryTheCatToItsFarSide()
    {
        using var game = new Playground();
        game.Block(3, 0, 1, 40);
        game.Drag(8, 0);

        game.FramesToDeath();
        game.Run(90);

        Assert.True(game.Cat.IsPlayerUnvisible);
        // The wall's near face is at 2.5 and the hand is at 8, so this range lies wholly on the
        // near side.
        Assert.InRange(game.Cat.Position.X, 1.8f, 2);
    }

    [Fact]
    public void AMovingWallShovesTheCatAndCrushesItAgainstAnother()
    {
        using var game = new Playground();
        game.Block(-1.3f, 0, 0.05f, 40);
        var press = game.Block(3, 0, 4, 40);
        (float X, bool Momental)? death = null;
        game.Cat.OnDeathAction += (place, momental) => death = (place.X, momental);

        for (var frame = 0; frame < 20 && death is null; frame++)
        {
            // The press starts with its face at x = 1 and would reach the thin wall within 12
            // steps, so 20 frames are enough to crush the cat.
            press.Transform.Translate(new Vector3(-0.2f, 0, 0));
            game.Run(1);
        }

        Assert.True(death?.Momental);
        Assert.InRange(death!.Value.X, -1.3f, -0.5f);
    }
}
