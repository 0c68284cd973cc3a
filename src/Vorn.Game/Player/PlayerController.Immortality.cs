namespace Vorn.Player;

public sealed partial class PlayerController
{
    private const float BlinkSeconds = 0.1f;

    public LayerMask immortal_mask;
    public float ImmortalTime = 2;

    private CustomCoroutine? _immortalCor;
    private float _immortalLeft;

    /// <summary>Immortal: only the level's borders hold the cat, and touching them runs no death timer.</summary>
    public bool IsPlayerUnvisible { get; set; }

    /// <summary>Makes the cat immortal for a moment, blinking.</summary>
    public void Unvisible()
    {
        IsPlayerUnvisible = true;
        GC?.ActivateCameraImmortal(true);
        _isGlitchStarted = false;
        TestLawa();
        if (Collision)
        {
            GC?.ImmortalGlitch(true);
        }

        _deathTimerProgress = 0;
        _immortalLeft = ImmortalTime;
        SetHalfAlpha(!_isHalfAlpha);
        _isPlayerCanDeath = true;
        Core.Instance.StopCoroutine(_immortalCor);
        _immortalCor = Core.Instance.StartCoroutine(CustomCoroutine.YieldType.NULL, StaysImmortal, Blink, BlinkSeconds, () =>
        {
            ReturnFromImmortal();
            TestLawa();
        });
    }

    private bool StaysImmortal() => _immortalLeft >= 0 && Touching(immortal_mask) is null;

    private void Blink()
    {
        if (GC is { IsPaused: true })
        {
            SetHalfAlpha(false);
            return;
        }

        SetHalfAlpha(!_isHalfAlpha);
        _immortalLeft -= BlinkSeconds;
    }

    // The cat looks ahead: a zone as far beyond the cursor as the cursor is from the cat ends immortality now.
    private void EndImmortalityOnTheWay()
    {
        if (IsPlayerUnvisible && (Walls with { Mask = immortal_mask }).Blocks(CollPosition.XY, 2 * CollPosition.XY - Position.XY))
        {
            ReturnFromImmortal();
        }
    }

    private void ReturnFromImmortal()
    {
        Core.Instance.StopCoroutine(_immortalCor);
        _immortalCor = null;
        IsPlayerUnvisible = false;
        ResetAlpha();
        GC?.ActivateCameraImmortal(false);
        GC?.ImmortalGlitch(false);
        _deathTimerProgress = 0;
        _lastPos = Position;
        isShadowActive = _isGlitchStarted = Collision = false;
        isAlive = true;
    }
}
