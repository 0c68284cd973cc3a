using static Vorn.Flow.Names.AnimatorConstants;

namespace Vorn.Flow.Controls;

// The milder glitch of an immortal cat that touches a wall or is hit by a projectile.
public sealed partial class GameControl
{
    private const float ProjectileGlitchSeconds = 0.25f;

    private bool _isImmortalGlitchActive;
    private CustomCoroutine? _immortalGlitchCor;

    public override void ImmortalGlitch(bool isActive)
    {
        StopProjectileGlitchTimer();
        if (!isActive)
        {
            _isImmortalGlitchActive = false;
            Refs.ImmortalGlitchSource.Stop();
            Refs.CameraAnimator.ResetTrigger(IMMORTAL_MEDIUM_HASH_UPPER);
            Refs.CameraAnimator.SetTrigger(DEATH_UNTRIGGERED_HASH_UPPER);
        }
        else if (!_isImmortalGlitchActive)
        {
            _isImmortalGlitchActive = true;
            Refs.ImmortalGlitchSource.Play();
            Refs.CameraAnimator.ResetTrigger(DEATH_UNTRIGGERED_HASH_UPPER);
            Refs.CameraAnimator.SetTrigger(IMMORTAL_MEDIUM_HASH_UPPER);
        }
    }

    public override void ImmortalProjecticleGlitch()
    {
        if (_isImmortalGlitchActive)
            return;

        ImmortalGlitch(true);
        canPause = false;
        _immortalGlitchCor = Core.Wait(ProjectileGlitchSeconds, () => ImmortalGlitch(false));
    }

    /// <summary>Cuts a projectile's glitch short, for a dialogue or a cut scene that is about to start.</summary>
    public void ResetImmortalProjecticleGlitch()
    {
        if (!_isImmortalGlitchActive || _immortalGlitchCor is null)
            return;

        Core.StopCoroutine(_immortalGlitchCor);
        _immortalGlitchCor = null;
        Refs.CameraAnimator.SetTrigger(DEATH_UNTRIGGERED_HASH_UPPER);
        Refs.ImmortalGlitchSource.Stop();
    }

    public override void ActivateCameraImmortal(bool isActive)
    {
        StopProjectileGlitchTimer();
        _isImmortalGlitchActive = false;
        if (!isActive)
            Refs.ImmortalGlitchSource.Stop();
    }

    // The timer holds the pause key, so whoever ends it, early or on time, gives the key back.
    private void StopProjectileGlitchTimer()
    {
        if (_immortalGlitchCor is null)
            return;

        Core.StopCoroutine(_immortalGlitchCor);
        _immortalGlitchCor = null;
        canPause = LevelStarted;
    }
}
