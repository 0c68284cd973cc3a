namespace Vorn.Player;

public sealed partial class PlayerController
{
    public LayerMask death_mask;
    public LayerMask unvisible_mask;

    /// <summary>How much narrower than the cursor's body the fan of rays is that feels the way along a wall.</summary>
    public float MoveCollSizeOffset = 0.5f;

    /// <summary>The gap between two rays of that fan.</summary>
    public float MoveCollSizeOffsetChangeSpeed = 0.1f;

    /// <summary>The shadow has left the cat and follows the cursor into a wall.</summary>
    public bool isShadowActive = true;

    private int _steppedFrame = -1;

    /// <summary>A wall holds the cat back from the cursor.</summary>
    public bool Collision { get; private set; }

    /// <summary>How hard the cursor presses into the wall. It sets the glitch's strength and the death timer's speed.</summary>
    public float Cross { get; private set; }

    private bool IsFollowing =>
        GC is { LevelStarted: true, IsPaused: false } && isAlive && _isPlayerCanDeath && mouseDrag.canDrag;

    private WallProbe Walls => new(
        IsPlayerUnvisible ? unvisible_mask : death_mask,
        coll.Radius,
        coll.Radius - MoveCollSizeOffset,
        MoveCollSizeOffsetChangeSpeed);

    public override void Check(ContentCheck check)
    {
        if (coll.Radius <= MoveCollSizeOffset || MoveCollSizeOffsetChangeSpeed <= 0)
        {
            check.Report("The fan of rays is empty: the cat would slide through walls.");
        }
    }

    protected override void PhysicsStep() => Step();

    // Slowed time leaves frames without a physics step, and the hand is not slowed.
    protected override void Update()
    {
        if (_steppedFrame != Time.Frame && Time.Delta > 0)
        {
            Step();
        }
    }

    private void Step()
    {
        _steppedFrame = Time.Frame;
        mouseDrag.Poll();
        TakeBonuses();
        if (!IsFollowing)
        {
            return;
        }

        CollPosition = mouseDrag.cursorPosition;
        EndImmortalityOnTheWay();
        TestContact();
        if (Collision)
        {
            PressIntoWall();
        }
        else if (IsFollowing)
        {
            _lastPos = Position;
            Position = mouseDrag.cursorPosition;
            if (!TryExit())
            {
                TestLawa();
            }
        }

        TestCheckPoint();
    }

    private void PressIntoWall()
    {
        Cross = Math.Clamp(Vector3.Distance(Position, CollPosition), 0.1f, 1);
        GC?.SetGlitchKoef(Cross * Cross);
        Position = Walls.Slide(Position.XY, CollPosition.XY).WithZ(Position.Z);
        if (TryExit())
        {
            return;
        }

        Collision = false;
        TestContact();
        if (Collision)
        {
            if (Walls.Buries(Position.XY))
            {
                KillPlayer(Owner, true);
            }
        }
        else if (IsFollowing)
        {
            StopGlitch();
            Position = _lastPos = mouseDrag.cursorPosition;
            BackToParent();
        }
    }

    private void TestContact()
    {
        if (Collision || Walls.Obstacle(Position.XY, CollPosition.XY) is not { } obstacle)
        {
            return;
        }

        if (obstacle.Owner.Tag != WallProbe.BossTag)
        {
            LostParent();
            Collision = true;
        }
        else if (!IsPlayerUnvisible && CanBeKilled)
        {
            IsPlayerUnvisible = true;
            KillPlayer(obstacle.Owner, false);
        }
    }

    private void LostParent()
    {
        if (isShadowActive)
        {
            return;
        }

        isShadowActive = true;
        AttachShadow(coll.Owner);

        // A wall that moves may have covered the place where the cat last stood.
        if (!Walls.Blocks(Position.XY, _lastPos.XY))
        {
            Position = _lastPos;
        }

        StartGlitch();
    }

    private void BackToParent()
    {
        if (isShadowActive)
        {
            RecallCursor();
            TestLawa();
        }
    }

    private void RecallCursor()
    {
        CollPosition = mouseDrag.cursorPosition = Position;
        isShadowActive = false;
        Collision = false;
        AttachShadow(Owner);
    }

    private void AttachShadow(SceneObject holder)
    {
        shadow_sprite.Owner.SetParent(holder, keepWorld: false);
        shadow_sprite.LocalPosition = Vector3.Zero;
    }
}
