/*
 * Keeps count of the lives still owed and hands them over, either one at a time with sound and
 * animation or all at once. PayOneByOne needs Owed set first, and Stop leaves the rest owed for
 * PayAll.
 */
namespace Vorn.Views.Intermission;

/// <summary>The lives that the score screen owes the player, and the little show of handing one over.</summary>
public sealed class LifeReward : Component
{
    [Authored] private SceneObject _liveUp = null!;
    [Authored] private Animator _barGlowAnim = null!;
    [Authored] private AudioSource _sound = null!;

    public int Owed { get; set; }

    public void PayOne()
    {
        Owed--;
        Core.Instance.PlayerController.AddNewLive(1);
        _sound.Play();
        _barGlowAnim.SetTrigger("Up");
        _liveUp.SetActive(true);
    }

    public void PayOneByOne() => StartRoutine(AdditiveLifesCor());

    public void PayAll()
    {
        if (Owed > 0)
            Core.Instance.PlayerController.AddNewLive(Owed);
        // Cleared once paid, so that a second call adds nothing.
        Owed = 0;
        _liveUp.SetActive(false);
    }

    public void Stop() => StopAllRoutines();

    protected override void Start() => _liveUp.Require<AnimationFinishEventObserver>().LiveAdded = () => _liveUp.SetActive(false);

    private IEnumerator<WaitFor> AdditiveLifesCor()
    {
        while (Owed > 0)
        {
            // The next life waits until LiveAdded has hidden the last one's animation, so the
            // shows do not overlap.
            if (!_liveUp.ActiveSelf)
                PayOne();
            yield return WaitFor.EndOfFrame;
        }
    }
}
