/*
 * Casts circles of bullets from a randomly chosen hand. The Start methods wait on the boss's
 * routines, then roll a side and pass it to Shoot, which pairs the hand's animator with its own
 * pattern. LichAnimationHandler polls IsCasting to learn when the last ring has left before it
 * goes on with its chain. The Stop methods switch the patterns' objects off.
 */
namespace Vorn.Bosses.Lich;

/// <summary>The Lich's two hands, either of which may cast the next circle of bullets.</summary>
public sealed class LichHandHandler : Component
{
    /// <summary>
    /// Sides run from 1 to 50, so 1 to 25 mean the left hand and 26 to 50 the right, at even odds.
    /// </summary>
    private const int FirstRightSide = 26;

    public LichAnimationHandler boss = null!;
    public Animator leftHandAnim = null!;
    public Animator rightHandAnim = null!;
    public FeskShotCtrl CircleLeft = null!;
    public FeskShotCtrl Hole_Circle_LockOn_Left = null!;
    public FeskShotCtrl CircleRight = null!;
    public FeskShotCtrl Hole_Circle_LockO_Right = null!;

    private static int AnySide => Chance.Range(1, 51);

    /// <summary>Whether a circle of either hand still has rings to fire.</summary>
    public bool IsCasting =>
        CircleLeft.shooting || CircleRight.shooting || Hole_Circle_LockOn_Left.shooting || Hole_Circle_LockO_Right.shooting;

    public void SetTrigger(string name)
    {
        leftHandAnim.SetTrigger(name);
        rightHandAnim.SetTrigger(name);
    }

    public void CircleSideShoot(int side) => Shoot(side, CircleLeft, CircleRight);

    public void CircleHoleSideShoot(int side) => Shoot(side, Hole_Circle_LockOn_Left, Hole_Circle_LockO_Right);

    /// <summary>
    /// The side is rolled when the wait of 3 to 7 seconds ends, not when it is set.
    /// </summary>
    public void StartAttakCircle() => boss.Routines.Wait(Chance.Range(3, 8), () => CircleSideShoot(AnySide));

    public void StartAttakHoleCircle() => boss.Routines.Wait(Chance.Range(3, 8), () => CircleHoleSideShoot(AnySide));

    /// <summary>
    /// The shorter wait, half a second to two seconds, makes the quick flurry that the boss uses
    /// while isLast is set.
    /// </summary>
    public void StartSpawnCircle() => boss.Routines.Wait(Chance.Range(0.5f, 2f), () => CircleSideShoot(AnySide));

    /// <summary>Animation event of both hands.</summary>
    public void StartSpawnSkulls() => boss.lichTurrets.StartSkullMovement();

    public void StopAttakCircle()
    {
        CircleLeft.Owner.SetActive(false);
        CircleRight.Owner.SetActive(false);
    }

    public void StopAttakHoleCircle()
    {
        Hole_Circle_LockOn_Left.Owner.SetActive(false);
        Hole_Circle_LockO_Right.Owner.SetActive(false);
    }

    private void Shoot(int side, FeskShotCtrl left, FeskShotCtrl right)
    {
        var (hand, pattern) = side < FirstRightSide ? (leftHandAnim, left) : (rightHandAnim, right);
        // The Stop methods may have left the pattern's object inactive, so it is switched on
        // before its shots start.
        pattern.Owner.SetActive(true);
        hand.SetTrigger(AnimatorConstants.SHOOT_HASH);
        pattern.StartShotRoutine();
    }
}
