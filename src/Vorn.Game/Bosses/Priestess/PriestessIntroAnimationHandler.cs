namespace Vorn.Bosses.Priestess;

/// <summary>The great face of the cut-scene, which opens its eyes, speaks and comes out of the dark.</summary>
public sealed class PriestessIntroAnimationHandler : Component
{
    [Authored] public Animator animator = null!;
    [Authored] private PriestessHandler _handler = null!;

    public void OpenEyes()
    {
        Log.Error("OpenEyes");
        animator.SetTrigger(AnimatorConstants.OPEN_EYES_HASH);
        _handler.OneShotSource.PlayOneShot(_handler.OpenEyesClip);
    }

    /// <summary>Animation event: the eyes are open.</summary>
    public void OnOpenEyes() => _handler.Talk(_handler.IntroductionDialogue, 1, FromShadows);

    private void FromShadows()
    {
        _handler.OneShotSource.PlayOneShot(_handler.FromShadowClip);
        animator.SetTrigger(AnimatorConstants.FROM_SHADOWS_HASH);
        _handler.ShowFaceCloseUp();
    }
}
