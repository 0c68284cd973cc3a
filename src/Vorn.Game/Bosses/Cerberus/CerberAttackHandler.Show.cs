/*
 * Turns each kick into a sound, a leg animation and a flinch, and turns the pace of clicking into
 * crowd noise and screen shake. Update leads to ShowKick for a kick and to WatchPace in frames
 * without a click; the two share the click count and the hint timer. The legs take turns, and a
 * leg stays busy until the end of an animation calls FreeLegs.
 */
namespace Vorn.Bosses.Cerberus;

// How the kicking looks and sounds: two legs in turn, a flinching dog, and a crowd that loves a fast pace.
public sealed partial class CerberAttackHandler
{
    private const float HintAfterSeconds = 0.25f;

    public Animator attack_animator = null!;
    public AnimationFinishEventObserver attack_observer = null!;
    public Animator cerber_animator = null!;

    /// <summary>The hint that asks for clicks.</summary>
    public SceneObject mouseClick = null!;

    /// <summary>The crowd.</summary>
    public AudioSource redArmy = null!;

    private readonly Leg _left = new(AnimatorConstants.ATTACK_LEFT_HASH, AnimatorConstants.STEP_LEFT_HASH);
    private readonly Leg _right = new(AnimatorConstants.ATTACK_RIGHT_HASH, AnimatorConstants.STEP_RIGHT_HASH);
    private bool right_left;
    private float timeToNonClick;
    private float timeToMusic;
    private int clickCount;

    private void ShowKick()
    {
        timeToNonClick = 0;
        clickCount++;
        cerberObserver.PlayOnce(Chance.Pick(mainHandler.sounds.clickSounds));

        // Sound and count come before this check, so a click while the next leg is still busy
        // feeds the crowd without starting an animation. The turn passes only when a leg really
        // kicks.
        var leg = right_left ? _right : _left;
        if (leg.IsKicking)
            return;

        leg.Kick(attack_animator);
        right_left = !right_left;
        mouseClick.SetActive(false);
        if (!cerberObserver.isMegaform)
            cerber_animator.SetInt(AnimatorConstants.KICK_NUM_HASH, Chance.Range(0, 3));
        cerber_animator.SetTrigger(AnimatorConstants.KICK_HASH);
    }

    // Both legs report through one relay, so the end of either kick frees them both.
    private void FreeLegs() => _left.IsKicking = _right.IsKicking = false;

    private void WatchPace()
    {
        timeToMusic += Time.Delta;
        // Frames with a click add no time, so the tally covers slightly more than a second: five
        // kicks give half volume, a sixth gives full.
        if (timeToMusic >= 1)
        {
            (redArmy.Volume, grayScaleEffect.screenShake) = clickCount switch
            {
                >= 6 => (1, 0.2f),
                >= 2 => (0.5f, 0.1f),
                _ => (0f, 0f),
            };
            timeToMusic = 0;
            clickCount = 0;
        }

        timeToNonClick += Time.Delta;
        if (timeToNonClick >= HintAfterSeconds)
        {
            timeToNonClick = 0;
            mouseClick.SetActive(true);
        }
    }

    private sealed class Leg(string trigger, string step)
    {
        /// <summary>
        /// Flips with each kick of this leg, so its steps run 2, 1, 2.
        /// </summary>
        private bool _high;

        public bool IsKicking { get; set; }

        public void Kick(Animator animator)
        {
            IsKicking = true;
            animator.SetInt(step, _high ? 1 : 2);
            animator.SetTrigger(trigger);
            _high = !_high;
        }
    }
}
