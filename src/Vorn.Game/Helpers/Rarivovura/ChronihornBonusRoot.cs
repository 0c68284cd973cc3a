/*
 * Plays one clip picked at random, then waits for either the animation's finish event or the
 * taking of the clock. Both ways out go through Disappear, which dismisses the clock before the
 * object that carries it is destroyed.
 */
namespace Vorn.Helpers.Rarivovura;

/// <summary>Carries a clock down the screen, until its clip reports the end.</summary>
public sealed class ChronihornBonusRoot : BaseBonusRoot
{
    [Authored] public SlowTimeBonus SlowTimeBonus = null!;
    public List<AudioClip> AppearClips = [];
    [Authored] private Template _takenFx = null!;

    public override void Appear() => Core.Instance.refs.HelpersSfxSource.PlayOneShot(Chance.Cosmetic.Pick(AppearClips));

    public override void Disappear()
    {
        SlowTimeBonus.Disappear();
        Owner.Destroy();
    }

    protected override void Start()
    {
        Appear();
        Require<AnimationFinishEventObserver>().OnFinishedAction += Disappear;
        SlowTimeBonus.OnTakedEvent += OnBonusTaked;
    }

    /// <summary>
    /// The effect is spawned first, while the clock still has a position to give.
    /// </summary>
    private void OnBonusTaked()
    {
        _takenFx.Spawn(SlowTimeBonus.Transform.Position, 0);
        Disappear();
    }
}
