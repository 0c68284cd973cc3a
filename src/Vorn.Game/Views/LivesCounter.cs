/*
 * Shows the number of lives and counts gains up one at a time. Set either writes the number at
 * once or starts the Increase routine, and Shown holds what is on screen, which is where the next
 * count starts. Set and SetBroken both stop a running count first.
 */
namespace Vorn.Views;

/// <summary>The HUD's heart and number, whole or broken.</summary>
public sealed class LivesCounter : Component
{
    private const float CountSeconds = 0.6f;
    private const int BrokenLooks = 5;

    [Authored] private Text _text = null!;
    [Authored] private Animator _animator = null!;
    [Authored] private AudioSource _gainSound = null!;
    [Authored] private SceneObject _whole = null!;
    [Authored] private SceneObject _broken = null!;
    [Authored] private List<Animator> _brokenAnimators = [];

    private Routine? _increase;

    public int Shown { get; private set; }

    /// <summary>
    /// Only a gain over a nonzero number is counted up. With Shown at 3, Set(5, false) writes 4 and
    /// then 5, 0.6 seconds apart; a loss, a reset or a start from 0 is written at once.
    /// </summary>
    public void Set(int lives, bool reset)
    {
        StopIncrease();
        if (!reset && Shown != 0 && lives > Shown)
            _increase = StartRoutine(Increase(lives));
        else
            Show(lives);
    }

    public void AnimateLoss() => _animator.SetTrigger("damage");

    public void SetBroken(bool isBroken)
    {
        StopIncrease();
        _whole.SetActive(!isBroken);
        _broken.SetActive(isBroken);
        foreach (var animator in _brokenAnimators)
        {
            animator.Require<AnimationFinishEventObserver>().OnFinishedAction =
                isBroken ? () => animator.SetInt("stateNumber", Chance.Range(0, BrokenLooks)) : null;
        }
    }

    private void Show(int lives) => _text.Value = (Shown = lives).ToString();

    private void StopIncrease()
    {
        _increase?.Stop();
        // Drops a trigger the animator hasn't used yet, so a stopped count can't play its effect
        // late.
        _animator.ResetTrigger("extra");
    }

    private IEnumerator<WaitFor> Increase(int target)
    {
        while (Shown < target)
        {
            while (Core.Instance.GC.IsPaused)
                yield return WaitFor.NextFrame;
            yield return WaitFor.Seconds(CountSeconds);
            Show(Shown + 1);
            _gainSound.Play();
            _animator.SetTrigger("extra");
        }
    }
}
