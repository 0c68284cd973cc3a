namespace Vorn.Player;

/// <summary>The cat. This file holds its parts and its life cycle; moving, dying and looks have a file each.</summary>
public sealed partial class PlayerController : Component
{
    [Authored] public MouseDrag mouseDrag = null!;
    [Authored] public PlayerShield Shield = null!;

    /// <summary>The cursor's body: the cat keeps this far from walls.</summary>
    [Authored] public CircleCollider coll = null!;

    /// <summary>The cat's own body, for everything but walls.</summary>
    [Authored] public CircleCollider player_collider = null!;

    public bool isAlive;

    private bool _isPlayerCanDeath = true;
    private bool _isPlayerFrezze;
    private bool _isInitialized;
    private Vector3 _lastPos;

    public Vector3 Position { get => Transform.Position; set => Transform.Position = value; }

    public Vector3 CollPosition { get => coll.Transform.Position; set => coll.Transform.Position = value; }

    /// <summary>The way covered since the last step in which no wall held the cat.</summary>
    public Vector3 Velocity => Position - _lastPos;

    public bool IgnoreDamage { get; set; }

    private static IGameControll? GC => Core.Instance.GC;

    public bool IsFrezze() => _isPlayerFrezze;

    public void ResetPlayer(bool resetPos)
    {
        if (!_isInitialized)
        {
            _isInitialized = true;
            PlayerSkinsManager.Instance.OnPlayerSkinChanged += OnPlayerSkinChanged;
            OnPlayerSkinChanged(PlayerSkinsManager.Instance.GetCurrentSkinId());
        }

        if (resetPos && GC is { } control)
        {
            Position = control.GetPlayerStartPosition();
        }

        _lastPos = Position;
        _exitCollider = null;
        RecallCursor();
        mouseDrag.Enabled = true;
        mouseDrag.Init(Position.Z);
        mouseDrag.Reset();

        _isGlitchStarted = false;
        CancelDeathTimer();
        _deathTimerProgress = 0;
        GC?.GlitchBitch(false, 0);
        LowerLawaIndicator();

        isAlive = true;
        _isPlayerCanDeath = true;
        GlitchPlayer(false);
        SetTrailVisible(false);
        SetVisible(true, true);
    }

    public void Freeze()
    {
        ResetAlpha();
        IsPlayerUnvisible = true;
        _isPlayerCanDeath = false;
        _isPlayerFrezze = true;
        StopGlitch();
        StopCollisionTimer();
        RecallCursor();
        mouseDrag.Reset();
        mouseDrag.Enabled = false;
    }

    public void UnFrezze()
    {
        _isPlayerFrezze = false;
        IsPlayerUnvisible = false;
        ResetPlayer(false);
    }

    /// <summary>Leaves the level by its exit, or the hub by the portal of a world.</summary>
    public void Finish(string worldId)
    {
        exitParticle.Play();
        _pose.Vanish(_exitCollider?.Transform.Position ?? Position);
        Core.Instance.Wait(0.2f, () => SetVisible(false, false), false);
        Freeze();
        if (worldId.Length == 0)
        {
            GC?.FinishLevel();
        }
        else
        {
            GC?.FinishLevel(worldId);
        }
    }
}
