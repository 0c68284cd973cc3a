/*
 * Hooks its trigger on arrival and starts the registered helper's dialogue at the first touch that
 * counts. The end of that dialogue, or a call from the helper, leads to Disappear, which plays the
 * leaving animation and destroys the object when the observer reports its end.
 */
namespace Vorn.Helpers.Spirit;

/// <summary>The Spirit in a level. He makes his offer once, to a cat that touches him.</summary>
public sealed class SpiritHelperCharacter : Component, IDialoguesListener
{
    [Authored] public AudioClip AppearInLevelClip = null!;
    [Authored] public Animator CharAnimator = null!;
    [Authored] public AnimationFinishEventObserver CharAnimationObserver = null!;
    [Authored] private CustomTrigger _dialogueTrigger = null!;

    /// <summary>
    /// False until Start, and again from the first Disappear on, so that repeated calls don't start
    /// the leaving animation twice.
    /// </summary>
    private bool _visible;

    public void Disappear()
    {
        if (!_visible)
            return;

        // He may be leaving because the cat can no longer pay.
        _dialogueTrigger.OnTriggered -= StartDialogue;
        _visible = false;
        CharAnimator.SetTrigger(AnimatorConstants.T_DISAPPEAR);
        CharAnimationObserver.OnFinishedAction += () => Owner.Destroy();
    }

    public void OnDialogStarted(DialogueBlueprint dialogue) { }

    public void OnDialogEnded(DialogueBlueprint dialogue)
    {
        // The listener hears of other dialogues too, so only the skip offer counts. If a refusal
        // has already sent him off, this second call does nothing.
        if (dialogue == SpiritHelper.Registered?.SkipLevelDialogue)
            Disappear();
    }

    protected override void Start()
    {
        _visible = true;
        Require<AudioSource>().PlayOneShot(AppearInLevelClip);
        _dialogueTrigger.OnTriggered += StartDialogue;
    }

    protected override void OnEnable() => Core.Instance.DialoguesManager.RegisterListener(this);

    protected override void OnDisable() => Core.Existing?.DialoguesManager.UnregisterListener(this);

    private void StartDialogue(CustomTrigger trigger)
    {
        var core = Core.Instance;
        if (core.PlayerController.IsPlayerUnvisible || SpiritHelper.Registered is not { } spirit)
            return;

        // Unhooked only when the offer is really made: a touch turned away above leaves the
        // handler in place for the next one.
        trigger.OnTriggered -= StartDialogue;
        core.DialoguesManager.StartDialog(spirit.SkipLevelDialogue);
    }
}
