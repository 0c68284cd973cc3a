/*
 * Repeats a laser animation at random intervals once the reels have finished for the first time.
 * The pattern object's active state doubles as the busy flag: Attack turns it on and picks a
 * variant, and the animation's finish event turns it off. Pausing freezes the animator and makes
 * Attack skip its turn, while the loop itself keeps running.
 */
namespace Vorn.Bosses.Slots;

/// <summary>Plays a pattern of upright lasers now and then, from the reels' first stop until the machine dies.</summary>
public sealed class SlotMashineVerticalLasersHandler : Component
{
    public SlotMachine TriggerButton = null!;
    public SlotMachineHandler Boss = null!;
    public float MinAttackDelay = 5, MaxAttackDelay = 25;
    public int AttackVariants = 6;

    [Authored] private Animator _patterns = null!;

    private CustomCoroutine? _attackLoop;
    private bool _isPaused;

    public void Pause() => SetPaused(true);

    public void Resume() => SetPaused(false);

    protected override void Start()
    {
        _patterns.Owner.SetActive(false);
        _patterns.Require<AnimationFinishEventObserver>().OnFinishedAction = OnAttackFinished;
        TriggerButton.OnReelsFinished += SlotMashineReelsFinished;
        Boss.OnBossDie += () => Owner.SetActive(false);
    }

    protected override void OnDisable() => Core.Existing?.StopCoroutine(_attackLoop);

    private void SetPaused(bool paused) => (_isPaused, _patterns.Enabled) = (paused, !paused);

    private float Delay() => Chance.Range(MinAttackDelay, MaxAttackDelay);

    private void SlotMashineReelsFinished(List<int> values)
    {
        // The running loop stays in the field, so later spins do not start a second one beside it.
        if (AttackVariants > 0)
            _attackLoop ??= Core.Instance.StartRepeatCoroutine(() => true, Attack, Delay, Delay);
    }

    private void Attack()
    {
        // A pattern that a cut-scene held up may still be running.
        if (_isPaused || _patterns.Owner.ActiveSelf)
            return;

        _patterns.Owner.SetActive(true);
        // The upper bound is exclusive, so six variants give 1 to 6.
        _patterns.SetInt(AnimatorConstants.ATTACK_VARIANT_HASH_UPPER, Chance.Range(1, AttackVariants + 1));
    }

    private void OnAttackFinished()
    {
        _patterns.Owner.SetActive(false);
        _patterns.SetInt(AnimatorConstants.ATTACK_VARIANT_HASH_UPPER, -1);
    }
}
