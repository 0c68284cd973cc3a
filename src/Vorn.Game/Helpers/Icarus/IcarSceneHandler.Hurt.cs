/*
 * Answers each slap with animations and sounds, and moves through the hurt steps as the peak power
 * grows. StartAttack plays step 0, and later steps are tried only when a slap lands. Because the
 * peak never falls, a drop in power does not lead back to a milder step.
 */
namespace Vorn.Helpers.Icarus;

// How Icarus takes the slaps, step by step as the power grows.
public sealed partial class IcarSceneHandler
{
    private const float AngryAbove = 200, FuriousAbove = 350, LastSeconds = 4;

    /// <summary>Four steps: warming up, catching fire, burning, white heat.</summary>
    public List<IcarusHurtStep> IcarusHurtQueue = [];

    [Authored] public AudioSource ClicksSource = null!;
    [Authored] public AudioSource IcarusSource = null!;
    public List<AudioClip> TearClips = [];

    private readonly HashSet<int> _playedSteps = [];
    private IcarusHurtStep _curHurtStep = null!;

    public override void Check(ContentCheck check)
    {
        // PlayStep uses the indices 0 to 3, and the results 2 and 3 pick the finishing timelines 0
        // and 1.
        if (IcarusHurtQueue.Count < 4 || IcarusPowerTimelines.Count < 2)
            check.Report("The strike needs four hurt steps and two finishing timelines.");
    }

    private void OnHurtIcarus()
    {
        _curHurtStep.HitAnimators.ForEach(animator => animator.SetTrigger("T_Hit"));
        // A peak of exactly 200 changes nothing; 201 starts step 1, whose end starts step 2. Above
        // 350, step 3 waits for a slap in the last 4 seconds.
        if (_maxAttackPowerForTimelines is > AngryAbove and <= FuriousAbove)
            PlayStep(1, () => PlayStep(2));
        else if (_maxAttackPowerForTimelines > FuriousAbove && AttackTime <= LastSeconds)
            PlayStep(3);

        CoreUtils.SwitchAudioSourceClip(ClicksSource, Chance.Cosmetic.Pick(TearClips));
        if (_curHurtStep.HitClips.Count > 0)
            CoreUtils.SwitchAudioSourceClip(IcarusSource, Chance.Cosmetic.Pick(_curHurtStep.HitClips));
    }

    private void PlayStep(int stepIndex, Action? onFinish = null)
    {
        // Each step plays once. A repeated request also discards its onFinish, so step 2 is not
        // queued again by every slap.
        if (!_playedSteps.Add(stepIndex))
            return;

        Log.Error($"[HELPERS] Icar Scene Play Step:{stepIndex}");
        _curHurtStep = IcarusHurtQueue[stepIndex];
        Play(_curHurtStep.Timeline, _curHurtStep.DirMode, onFinish);
    }

    public sealed class IcarusHurtStep
    {
        [Authored] public Timeline Timeline = null!;
        public WrapMode DirMode;
        public List<Animator> HitAnimators = [];
        public List<AudioClip> HitClips = [];
    }
}
