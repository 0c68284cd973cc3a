/*
 * Alternates two attacks of the crystal for as long as StopFireTop and StopFireCenter are called
 * in turn. StartFire sets the attack trigger and, after the wind-up, starts a random preset;
 * StopFire stops it, sets the finish trigger and, after a rest, starts the other side. As riders
 * drop out, AddAttakPresets changes both lists. The waits belong to bossAnim's routines, so they
 * end with those.
 */
namespace Vorn.Bosses.Riders;

/// <summary>Has the crystal fire from the top and from the centre in turn. The crystal's clips end each turn.</summary>
public sealed class HorsemensTurretController : Component
{
    private const float WindUp = 0.5f, Rest = 1;

    public HorsemenAnimationHandler bossAnim = null!;
    public FeskShotCtrl Spiral_Multi_Accel = null!;
    public FeskShotCtrl Spiral_4_Way = null!;
    public FeskShotCtrl Spiral_Multi_Double = null!;
    public FeskShotCtrl Spiral_Multi_Accel_Turn_Switch = null!;
    public FeskShotCtrl Spiral_Mix = null!;
    public FeskShotCtrl Spread_7_Way_Lock_On = null!;
    public FeskShotCtrl Way_Random_Spread = null!;
    public FeskShotCtrl Homing = null!;
    public List<FeskShotCtrl> topPressets = [];
    public List<FeskShotCtrl> centrPressets = [];

    public FeskShotCtrl? currentShot { get; private set; }

    private FeskShotCtrl[] allToAdd =>
    [
        Spiral_Multi_Accel, Spiral_4_Way, Spiral_Multi_Double, Spiral_Multi_Accel_Turn_Switch,
        Spiral_Mix, Spread_7_Way_Lock_On, Way_Random_Spread, Homing,
    ];

    public void Init()
    {
        // The eight named patterns are switched on already, though they join a list only later, as
        // riders drop out.
        foreach (var pattern in allToAdd.Concat(topPressets).Concat(centrPressets))
            pattern.Owner.SetActive(true);
        bossAnim.Routines.Wait(WindUp, StartFireTop);
    }

    public void StartFireTop() => StartFire(AnimatorConstants.ATTAK_ONE_HASH, topPressets);

    public void StopFireTop() => StopFire(AnimatorConstants.ATTAK_ONE_HASH, AnimatorConstants.FINISH_ATTAK_ONE_HASH, StartFireCenter);

    public void StartFireCenter()
    {
        bossAnim.animator.ResetTrigger(AnimatorConstants.FINISH_ATTAK_ONE_HASH);
        StartFire(AnimatorConstants.ATTAK_TWO_HASH, centrPressets);
    }

    public void StopFireCenter() => StopFire(AnimatorConstants.ATTAK_TWO_HASH, AnimatorConstants.FINISH_ATTAK_TWO_HASH, StartFireTop);

    /// <param name="count">The riders that are left.</param>
    public void AddAttakPresets(int count)
    {
        // The indices rely on the counts arriving as 3, 2, 1. From top [A, B] and centre [C], 3
        // gives top [A, Accel, 4_Way] and centre [C, Lock_On]; 2 then drops A and C, and 1 drops
        // Lock_On. Other counts, 0 included, change nothing.
        switch (count)
        {
            case 3:
                Drop(topPressets, 1);
                topPressets.AddRange(Spiral_Multi_Accel, Spiral_4_Way);
                centrPressets.Add(Spread_7_Way_Lock_On);
                break;
            case 2:
                Drop(topPressets, 0);
                topPressets.Add(Spiral_Multi_Double);
                Drop(centrPressets, 0);
                centrPressets.Add(Way_Random_Spread);
                break;
            case 1:
                topPressets.AddRange(Spiral_Multi_Accel_Turn_Switch, Spiral_Mix);
                Drop(centrPressets, 0);
                centrPressets.Add(Homing);
                break;
        }
    }

    private static void Drop(List<FeskShotCtrl> presets, int index)
    {
        // A list shorter than expected is left as it is instead of throwing.
        if (index < presets.Count)
            presets.RemoveAt(index);
    }

    private void StartFire(string attack, List<FeskShotCtrl> presets)
    {
        bossAnim.animator.SetTrigger(attack);
        bossAnim.Routines.Wait(WindUp, () =>
        {
            // Picked after the wind-up, so a change of presets in that half second counts. An
            // empty list gives null, and the turn passes without shots.
            currentShot = presets.Count > 0 ? Chance.Pick(presets) : null;
            currentShot?.StartShotRoutine();
        });
    }

    private void StopFire(string attack, string finish, Action next)
    {
        // Goes by currentShot and not by the lists, so a preset dropped in mid-fire is still
        // stopped.
        currentShot?.StopShotRoutine();
        bossAnim.animator.ResetTrigger(attack);
        bossAnim.animator.SetTrigger(finish);
        bossAnim.Routines.Wait(Rest, next);
    }
}
