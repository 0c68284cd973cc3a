/*
 * Drives the laser attack's animator triggers together with the gun. Init stores the boss that
 * LasersOn and LasersOff need, and hides the lens objects for the first two seconds. LasersOn
 * starts the gun and sets the on trigger; LasersOff stops the gun and sets the off trigger.
 */
namespace Vorn.Bosses.Priestess.Parts;

/// <summary>The lenses that her beams come from, and the gun that fires between the beams.</summary>
public sealed class PriestessLasersHandler : Component
{
    private const float RootsDelay = 2;

    public int minLasersAttackRepeat = 18;
    public int maxLasersAttackRepeat = 30;
    public List<SceneObject> LasersRoots = [];
    public Color lasersAttackFadeColor;
    [Authored] public FeskShotCtrl Turret = null!;

    private BossBase _boss = null!;

    public void Init(BossBase boss)
    {
        _boss = boss;
        LasersRoots.ForEach(root => root.SetActive(false));
        boss.Routines.Wait(RootsDelay, () => LasersRoots.ForEach(root => root.SetActive(true)));
    }

    /// <summary>Animation event: the charge is full.</summary>
    public void LasersOn()
    {
        Turret.StartShotRoutine();
        _boss.animator.ResetTrigger(AnimatorConstants.LASERS_HASH);
        _boss.animator.SetTrigger(AnimatorConstants.LASERS_ON_HASH);
    }

    public void LasersOff()
    {
        Turret.StopShotRoutine();
        // Clears an on trigger not yet consumed, which could otherwise switch the beams on again
        // after the off.
        _boss.animator.ResetTrigger(AnimatorConstants.LASERS_ON_HASH);
        _boss.animator.SetTrigger(AnimatorConstants.LASERS_OFF_HASH);
    }
}
