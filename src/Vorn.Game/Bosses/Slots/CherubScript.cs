/*
 * Keeps one cherub's health and plays out its hurt and death. Start fills the health, Hurt lowers
 * it and refreshes animator and bar, and the hit that brings it to zero calls Die. Die reports the
 * death first, then takes a reel out of the slot machine, and raises OnLastBar last, so that its
 * listeners see the reels as they remain.
 */
namespace Vorn.Bosses.Slots;

/// <summary>A guardian of the slot machine. It takes its reel with it when it dies.</summary>
public sealed class CherubScript : Component
{
    private const int LeftReel = 1, RightReel = 3;

    public Action<CherubScript>? OnDieAction;

    /// <summary>Its death left no more than one reel.</summary>
    public Action? OnLastBar;

    public CherubSide Side;
    public int DefaultHP = 400;
    public int TotalHP = 400;
    public SlotMachine SM = null!;
    public float DieFxActiveTime = 1;
    public List<AudioClip> HurtClips = [];
    public List<AudioClip> DieClips = [];
    public AudioSource Source = null!;

    [Authored] private Template _dieFx = null!;
    [Authored] private Animator _animator = null!;
    [Authored] private CherubHealthBarHandler _healthBarHandler = null!;

    public enum CherubSide
    {
        Unknown,
        Left,
        Right,
    }

    public bool IsDeath() => TotalHP <= 0;

    public void Appear()
    {
        _animator.SetTrigger(AnimatorConstants.APPEAR_HASH);
        _healthBarHandler.SetVisible(true);
        _healthBarHandler.Appear();
    }

    public void Hurt(int damage)
    {
        // Drops hits on a dead cherub, so that Die can't run again and take out a reel twice.
        if (IsDeath())
            return;

        // Stops at zero, so a hit of 50 on 30 leaves the animator and the bar with 0 and not -20.
        TotalHP = Math.Max(0, TotalHP - damage);
        _animator.SetTrigger(AnimatorConstants.HURT_HASH);
        _animator.SetInt(AnimatorConstants.HEALTH_HASH, TotalHP);
        _healthBarHandler.UpdateSlider();
        if (IsDeath())
            Die();
        else if (!Source.IsPlaying)
            Cry(HurtClips);
    }

    protected override void Start()
    {
        // DefaultHP wins over whatever TotalHP was set to before.
        TotalHP = DefaultHP;
        _animator.SetInt(AnimatorConstants.HEALTH_HASH, TotalHP);
        _healthBarHandler.Init();
    }

    private void Cry(List<AudioClip> clips)
    {
        Source.Clip = Chance.Cosmetic.Pick(clips);
        Source.Play();
    }

    private void Die()
    {
        Require<Collider>().Enabled = false;
        _animator.SetTrigger(AnimatorConstants.DIE_HASH);
        _healthBarHandler.SetVisible(false);
        OnDieAction?.Invoke(this);
        // Unlike a hurt cry, this one replaces whatever the source is playing.
        Cry(DieClips);
        _dieFx.Spawn(Transform.Position, 0).Destroy(DieFxActiveTime);

        // The last reel stays in place: with one left nothing is removed, yet the check below
        // still reports it.
        if (SM.Reels.Count > 1 && Side != CherubSide.Unknown)
            SM.RemoveReel(Side == CherubSide.Left ? LeftReel : RightReel);
        if (SM.Reels.Count <= 1)
            OnLastBar?.Invoke();
    }
}
