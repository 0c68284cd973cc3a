using static Vorn.Flow.Names.AnimatorConstants;

namespace Vorn.Flow.Controls;

// The death glitch, and the sigh of relief after a close call.
public abstract partial class BaseGameControl
{
    private const float RelaxFromProgress = 0.6f;
    private const float SighAboveGlitch = 0.64f;

    private bool _isRelaxActive;
    private float _glitchAmount;

    public virtual void SetGlitchKoef(float koef)
    {
        if (_isRelaxActive)
            return;

        Refs.CameraAnimator.SetFloat(BLEND_HASH_UPPER, koef);
        _glitchAmount = MathF.Max(_glitchAmount, koef);
    }

    public void ResetGlitchAmount(float val) => _glitchAmount = val;

    public virtual void GlitchBitch(bool isActive, float progress)
    {
        _isRelaxActive = false;
        Core.LM.MuteSounds(isActive);
        Player.GlitchPlayer(isActive);
        canPause = !isActive && PausesAfterGlitch;
        if (isActive)
        {
            StartGlitchSound();
            ShowLook(DEATHED_HASH_UPPER);
            return;
        }

        Refs.GlitchSource.Stop();
        if (progress < RelaxFromProgress)
            ShowLook(DEATH_UNTRIGGERED_HASH_UPPER);
        else
            Relax();
    }

    /// <summary>Whether the pause key comes back as the glitch ends.</summary>
    protected virtual bool PausesAfterGlitch => LevelStarted;

    /// <summary>The glitch's hum takes over from an immortal cat's buzz, and goes on where it was.</summary>
    protected virtual void StartGlitchSound()
    {
        if (!Refs.GlitchSource.IsPlaying)
            Refs.GlitchSource.Play();

        Refs.ImmortalGlitchSource.Stop();
    }

    protected void ResetAnimations()
    {
        _glitchAmount = 0;
        ShowLook(null);
        Refs.CameraAnimator.Play(CAMERA_NORMAL_HASH_UPPER);
        HideCheckPointBanner();
        Refs.GlitchSource.Stop();
        Refs.SfxSource.Stop();
    }

    private void Relax()
    {
        _isRelaxActive = true;
        if (_glitchAmount > SighAboveGlitch)
        {
            CoreUtils.SwitchAudioSourceClip(Refs.CameraSource, Refs.RelaxSound);
            Refs.CameraAnimator.SetFloat(BLEND_HASH_UPPER, _glitchAmount);
        }

        _glitchAmount = 0;
        ShowLook(RELAX_HASH_UPPER);
    }

    private void OnRelaxFinished()
    {
        _isRelaxActive = false;
        Refs.CameraAnimator.ResetTrigger(RELAX_HASH_UPPER);
    }

    // Triggers stay set until they are used, so a look that was never reached has to be taken back.
    private void ShowLook(string? trigger)
    {
        var animator = Refs.CameraAnimator;
        animator.ResetTrigger(DEATHED_HASH_UPPER);
        animator.ResetTrigger(DEATH_UNTRIGGERED_HASH_UPPER);
        animator.ResetTrigger(RELAX_HASH_UPPER);
        if (trigger is not null)
            animator.SetTrigger(trigger);
    }
}
