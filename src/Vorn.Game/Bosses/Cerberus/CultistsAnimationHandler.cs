/*
 * Plays the cultists' scene as a chain in which the animator's step and the animation events take
 * turns. InitCultists keeps the callback and starts the appearance, whose event opens the dialogue
 * after a delay. The end of the dialogue leads to Vanish, and the event CultistDissapeared at last
 * runs the callback.
 */
namespace Vorn.Bosses.Cerberus;

/// <summary>The cut-scene: the cultists appear, have their say, and are struck by their own spell.</summary>
public sealed class CultistsAnimationHandler : Component
{
    public CerberusHandler mainHandler = null!;
    public Animator animator = null!;
    public DialogueBlueprint DialogueBlueprint = null!;
    public float dialogStartDelay = 1;
    public float cultistsDeathDelay = 1;

    private Action? OnCultistsComplete;

    /// <summary>
    /// The animator receives these as plain numbers, 1 to 3, so their order and values must match
    /// its step conditions.
    /// </summary>
    private enum Step
    {
        Appear = 1,
        Talk,
        Vanish,
    }

    public void InitCultists(Action OnComplete)
    {
        OnCultistsComplete = OnComplete;
        Show(Step.Appear);
    }

    /// <summary>Animation event.</summary>
    public void OnAppearComplete()
    {
        Core.Instance.GC.canPause = false;
        Show(Step.Talk);
        mainHandler.Routines.Wait(
            dialogStartDelay, () => Core.Instance.DialoguesManager.StartDialog(DialogueBlueprint, OnDialogComplete));
    }

    /// <summary>Animation event.</summary>
    public void CultistDissapeared()
    {
        Log.Error("CultistDissapeared");
        OnCultistsComplete?.Invoke();
    }

    private void OnDialogComplete()
    {
        Core.Instance.refs.Grayscale.screenShake = 0.05f;
        StartRoutine(Vanish());
    }

    private IEnumerator<WaitFor> Vanish()
    {
        // The theme and the looping source play on through this wait and stop only when the
        // vanishing starts, just before the lightning sound.
        yield return WaitFor.RealSeconds(cultistsDeathDelay);
        Show(Step.Vanish);
        mainHandler.mainTheme.Stop();
        mainHandler.source.Stop();
        mainHandler.source.Loop = false;
        mainHandler.death.PlayOneShot(mainHandler.lighning);
    }

    private void Show(Step step) => animator.SetInt(AnimatorConstants.STEP_HASH, (int)step);
}
