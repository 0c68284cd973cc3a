/*
 * Plays out one heart drop without outside help: Start sounds the clip and sets a timer for the
 * length of the animator's state. The timer or the taking of the heart, whichever comes first,
 * destroys the object.
 */
namespace Vorn.Helpers.Princess;

/// <summary>Carries a heart down the screen, for as long as its clip lasts.</summary>
public sealed class PrincessBonusRoot : BaseBonusRoot
{
    [Authored] public HeartBonus LiveBonus = null!;
    [Authored] public AudioClip AppearClip = null!;
    [Authored] private Template _takenFx = null!;

    private CustomCoroutine? _waitCor;

    public override void Appear()
    {
        Core.Instance.refs.HelpersSfxSource.PlayOneShot(AppearClip);
        _waitCor = Core.Instance.Wait(Require<Animator>().StateLength(), Disappear);
    }

    public override void Disappear() => Owner.Destroy();

    protected override void Start()
    {
        Appear();
        LiveBonus.OnTakedEvent += OnBonusTaked;
    }

    /// <summary>
    /// The timer runs on the core, not on this object, so after an early pick-up it would still
    /// call Disappear on a destroyed heart.
    /// </summary>
    protected override void OnDestroy() => Core.Existing?.StopCoroutine(_waitCor);

    private void OnBonusTaked()
    {
        _takenFx.Spawn(LiveBonus.Transform.Position, 0);
        Disappear();
    }
}
