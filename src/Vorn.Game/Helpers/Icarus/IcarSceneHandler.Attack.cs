/*
 * Runs the timed tapping phase. Update stamps each tap with the attack clock, and UpdateAttack,
 * run each frame, counts the taps of the last second and turns that count into a rising, steady or
 * falling power. The highest power reached is kept apart for choosing hurt steps, while the power
 * at the end decides the result. When AttackTime runs out, PlayPreDamage takes over.
 */
namespace Vorn.Helpers.Icarus;

// The tapping, and the power that it builds.
public sealed partial class IcarSceneHandler
{
    public float AttackTime = 20;
    public float MaxAttackPower = 400;
    public int MinTapsForIncrease = 5;
    public float PowerIncreaseAmount = 22;
    public float PowerDeccreaseAmount = 44;
    public float IcarRizenRemaningTime = 7;
    [Authored] public IcarPowHandler PowHandler = null!;
    [Authored] public IcarAttackPaws AttackPaws = null!;
    [Authored] public SceneObject MouseClickIcon = null!;
    [Authored] public AudioClip IcarRizenClip = null!;

    private readonly List<float> _taps = [];
    private int _tapsPerSecond;
    private float _attackClock;
    private float _maxAttackPowerForTimelines;
    private bool _icarRisedPlayed;
    private bool _inAttack;

    public float AttackPower { get; private set; }

    public bool TakesTaps => _inAttack && AttackTime > 0;

    protected override void Update()
    {
        if (!TakesTaps || !PlayersInput.GetMainActionUp())
            return;

        _taps.Add(_attackClock);
        AttackPaws.Attack();
        PowHandler.Attack();
    }

    private void StartAttack()
    {
        SceneCamera.Require<Animator>().SetTrigger("Attacked");
        AttackPaws.Init();
        AttackPaws.OnAttack += OnHurtIcarus;
        PowHandler.Show();
        // Sets the current hurt step, which a slap reads; taps count only from the first
        // UpdateAttack on.
        PlayStep(0);
        core.StartCoroutineRealtime(
            CustomCoroutine.YieldType.WAIT_FOR_END_OF_FRAME, () => AttackTime > 0, UpdateAttack, 0, PlayPreDamage);
    }

    private void UpdateAttack()
    {
        _inAttack = true;
        if (core.appHasFocus)
        {
            AttackTime -= Time.RealDelta;
            _attackClock += Time.RealDelta;
        }

        // With the defaults, 5 or more taps a second add 22 power per second, 1 to 4 hold it, and
        // none takes away 44. Filling 400 from empty thus needs about 18.2 of the 20 seconds.
        var rate = _tapsPerSecond <= 0 ? -PowerDeccreaseAmount : _tapsPerSecond >= MinTapsForIncrease ? PowerIncreaseAmount : 0;
        AttackPower = Math.Clamp(AttackPower + rate * Time.RealDelta, 0, MaxAttackPower);
        _maxAttackPowerForTimelines = Math.Max(_maxAttackPowerForTimelines, AttackPower);
        PowHandler.UpdateBar(AttackPower, AttackTime);

        // A tap stamped 3.0 drops out once the clock reaches 4.0. The new count sets the rate of
        // the next frame.
        _taps.RemoveAll(tap => tap <= _attackClock - 1);
        _tapsPerSecond = _taps.Count;
        MouseClickIcon.SetActive(_tapsPerSecond == 0);
        if (AttackTime < IcarRizenRemaningTime && !_icarRisedPlayed)
        {
            _icarRisedPlayed = true;
            OneShotSource.PlayOneShot(IcarRizenClip);
        }
    }
}
