namespace Vorn.Bosses.Lich;

// One endless chain of attacks, one cast at a time. Each link waits for a timer, or for a hand to finish its cast and
// the cast's last ring to leave, so that no circle is still to come when the next attack begins.
public sealed partial class LichAnimationHandler
{
    private const float FireSeconds = 25;

    public Attack currentAttakId = Attack.Opening;

    /// <summary>Repeats left of the circle attack.</summary>
    public int firstAttakCount;

    /// <summary>Repeats left of the lock-on circle attack.</summary>
    public int foursAttakCount;

    /// <summary>The circles come in quick succession, without skulls.</summary>
    public bool isLast;

    private Action? _afterHandShot;

    public enum Attack
    {
        Opening = 1,
        FireWall,
        Skulls,
        Circles,
        Taunt,
    }

    private static int Repeats => Chance.Range(8, 13);

    private static int Breather => Chance.Range(2, 7);

    public void GetRandomAttak()
    {
        Attack attack;
        do
        {
            attack = (Attack)Chance.Range(2, 6);
            Log.Error("attakID " + (int)attack);
        }
        while (attack == currentAttakId);

        switch (attack)
        {
            case Attack.FireWall:
                StartFire();
                break;
            case Attack.Skulls:
                StartSkullSpawn();
                break;
            case Attack.Circles:
                StartCircleSpawn();
                break;
            case Attack.Taunt:
                animator.SetTrigger("taunt");
                break;
        }
    }

    public void StartFire()
    {
        currentAttakId = Attack.FireWall;
        hands.SetTrigger(AnimatorConstants.FIREWALL_HASH);
        fireWallAnim.SetTrigger(AnimatorConstants.RAISE_HASH);
        Routines.Wait(FireSeconds, SkullsAndCircleAttack);
    }

    public void StartSkullSpawn()
    {
        currentAttakId = Attack.Skulls;
        hands.SetTrigger(AnimatorConstants.SPAWN_HASH);
    }

    /// <summary>Animation event: single skulls, each followed by a circle.</summary>
    public void SkullsAndCircleAttack()
    {
        firstAttakCount = Repeats;
        StartHandCircleAttak();
    }

    /// <summary>Animation event: a flurry of circles.</summary>
    public void StartCircleSpawn()
    {
        isLast = true;
        SkullsAndCircleAttack();
    }

    /// <summary>Animation event: circles whose one gap is turned to the cat.</summary>
    public void CircleHoleAttak()
    {
        foursAttakCount = Repeats;
        StartHandCircleHoleAttak();
    }

    /// <summary>Animation event of the hands.</summary>
    public void OnHandShot() => Routines.EachFrame(() => hands.IsCasting, () => { }, () => RunOnce(ref _afterHandShot));

    private void StartLockOnCircle()
    {
        currentAttakId = Attack.Circles;
        CircleHoleAttak();
    }

    /// <summary>One repeat of the circle attack, or the next attack once the repeats are used up.</summary>
    public void StartHandCircleAttak()
    {
        var isOver = firstAttakCount-- == 1;
        if (isLast && isOver)
        {
            SkullsAndCircleAttack();
            isLast = false;
        }
        else if (isLast)
        {
            _afterHandShot = StartHandCircleAttak;
            hands.StartSpawnCircle();
        }
        else if (isOver)
        {
            GetRandomAttak();
        }
        else
        {
            Routines.Wait(Breather, RepeatTimes);
        }
    }

    private void RepeatTimes()
    {
        _afterHandShot = StartHandCircleAttak;
        animator.SetTrigger(AnimatorConstants.SPAWN_HASH);
        lichTurrets.StartOnceSkullShot();
        hands.StartAttakCircle();
    }

    /// <summary>One repeat of the lock-on circle attack, or the circles once its repeats are used up.</summary>
    public void StartHandCircleHoleAttak()
    {
        if (foursAttakCount-- == 1)
            SkullsAndCircleAttack();
        else
            Routines.Wait(Breather, RepeatTimesForHoleCircle);
    }

    private void RepeatTimesForHoleCircle()
    {
        _afterHandShot = StartHandCircleHoleAttak;
        hands.StartAttakHoleCircle();
    }
}
