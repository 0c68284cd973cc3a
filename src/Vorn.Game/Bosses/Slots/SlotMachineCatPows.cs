/*
 * Runs the attack in which two paws follow the cat and burn what stands where their lasers meet.
 * StartTrackPlayer begins the tracking at once and opens fire after RaiseSeconds; StopTrackPlayer
 * ends both. On each frame Track gets the meeting point from TargetFor, turns the pivots, aims the
 * paws and, once the lasers are on, passes hits to the SlotMachineHandler. Init has to come before
 * the tracking, because Track reads the player and the handler that it stores.
 */
namespace Vorn.Bosses.Slots;

/// <summary>Two giant paws whose lasers meet beyond the cat. They aim from this object, below the screen.</summary>
public sealed class SlotMachineCatPows : Component
{
    private const string LastBarName = "LastBarCollider";
    private const float RaiseSeconds = 1.4f;

    public LayerMask angelsMask;
    public float overlapRadius = 1;
    public int damageAmount = 3;
    public Transform l_pow = null!;
    public Transform r_pow = null!;
    public SlotMachineCatPaw l_paw = null!;
    public SlotMachineCatPaw r_paw = null!;
    public AudioSource PawsSource = null!;
    public List<AudioClip> PawsAppearClips = [];
    public AudioClip PawsDesappearClip = null!;

    /// <summary>The lasers' start, then their loop.</summary>
    public List<AudioClip> LasersClips = [];

    public float testYdeg = 52, testYdist_l = 20, testYdist_r = 20, floatXOffsetPow = -5;
    public float sourceAngle = 60, maxMaqnitude = 36, baseAngle = 18;

    /// <summary>Shows the player where the lasers meet.</summary>
    [Authored] private Transform _sight = null!;

    private readonly RoutineGroup _routines = new();
    private PlayerController _pc = null!;
    private SlotMachineHandler _handler = null!;
    private bool _isTrack;
    private bool _isCanAttack;

    public void Init(PlayerController pc, SlotMachineHandler handler) => (_pc, _handler) = (pc, handler);

    public bool InPawAttack() => _isTrack;

    public void StartTrackPlayer(string triggerHash)
    {
        PawsSource.PlayOneShot(Chance.Cosmetic.Pick(PawsAppearClips));
        Owner.SetActive(true);
        _isTrack = true;
        Pose(triggerHash);
        _routines.EachFrame(InPawAttack, Track);
        _routines.Wait(RaiseSeconds, OpenFire);
    }

    public void StopTrackPlayer()
    {
        HoldFire();
        // Has to be cleared before Pose, which shows or hides the sight by this flag.
        _isTrack = false;
        Pose(AnimatorConstants.HIDE_HASH);
        PawsSource.Stop();
        PawsSource.PlayOneShot(PawsDesappearClip);
    }

    /// <summary>
    /// Ends the tracking as well as a shot that still waits for RaiseSeconds, since both run in
    /// _routines. It leaves _isTrack set, so InPawAttack stays true until StopTrackPlayer.
    /// </summary>
    public void HoldFire()
    {
        _routines.StopAll();
        SetLasers(false);
    }

    /// <summary>Where the lasers meet for a cat here: the higher and more central it is, the farther beyond it.</summary>
    public Vector2 TargetFor(Vector2 cat)
    {
        // The push beyond the cat grows from 0 at 10 units above this object to 16 at 24 units. A
        // cat at x = 0 and 17 units straight above gives height 0.5 and centrality 1, so the
        // lasers meet 8 units beyond it.
        var fromBase = cat - Transform.Position.XY;
        var height = Maths.Clamp01((fromBase.Y - 10) / 14);
        var centrality = 1 - Math.Abs(cat.X) / 36;
        return cat + fromBase.Normalized * 16 * height * centrality;
    }

    protected override void OnDestroy() => _routines.StopAll();

    private void Pose(string triggerHash)
    {
        l_paw.SetAnimatorTrigger(triggerHash);
        r_paw.SetAnimatorTrigger(triggerHash);
        _sight.Owner.SetActive(_isTrack);
    }

    private void SetLasers(bool on)
    {
        _isCanAttack = on;
        l_paw.SetActiveLasers(on);
        r_paw.SetActiveLasers(on);
    }

    private void OpenFire()
    {
        SetLasers(true);
        PawsSource.Clip = LasersClips[1];
        PawsSource.Play();
        PawsSource.PlayOneShot(LasersClips[0]);
    }

    private void Track()
    {
        var cat = _pc.Position.XY;
        var target = TargetFor(cat);
        _sight.Position = target.WithZ(0);
        TurnPivots(cat.X, Vector2.Distance(target, Transform.Position.XY));
        l_paw.Aim(l_pow.Forward, target);
        r_paw.Aim(r_pow.Forward, target);
        // Until OpenFire the paws just aim. After that the damage is dealt anew on each frame in
        // which the circle finds a hit.
        if (!_isCanAttack || Physics2D.OverlapCircle(target, overlapRadius, angelsMask) is not { } hit)
            return;

        if (hit.Get<CherubScript>() is { } cherub)
            _handler.AttackCherub(cherub, damageAmount);
        _handler.AttackLastBar(hit.Owner.Name == LastBarName, damageAmount);
    }

    /// <summary>
    /// With the default fields, x = 0 and a range of 36 give a pitch of 18 - 10 = 8 and a swing of
    /// 57, so the yaws are 3 and -3. A larger x turns both the same way. The testYdist fields are
    /// divisors and must not be zero.
    /// </summary>
    private void TurnPivots(float x, float range)
    {
        var centrality = Maths.Clamp01(1 - Math.Abs(x) / 16);
        var pitch = baseAngle - 10 * centrality - (range - maxMaqnitude) * 48 / (30 - floatXOffsetPow);
        var swing = 5 * centrality + testYdeg;
        l_pow.Rotation = Rotation.Euler(pitch, sourceAngle - swing * (1 - x / testYdist_l), 0);
        r_pow.Rotation = Rotation.Euler(pitch, swing * (x / testYdist_r + 1) - sourceAngle, 0);
    }
}
