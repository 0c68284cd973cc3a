namespace Vorn.Bosses.Baphomet.Pentagrams;

/// <summary>The mega attack: long volleys from the pentagram on Baphomet's brow, never the same twice running.</summary>
public sealed class BaphometPentagramHead : BombingAttack
{
    public Action? OnAttackCompleteEvent;
    public AttackData[] AviableAttacks = [];
    public int MinAttackAmount = 1;

    /// <summary>One more than the most volleys there can be.</summary>
    public int MaxAttackAmount = 2;

    public int SpawnBombsAmount = 2;

    private AttackData? _lastAttack;

    public void Attack()
    {
        Stop();
        Fire(Chance.Range(MinAttackAmount, MaxAttackAmount));
    }

    public void Stop() => Routines.StopAll();

    // The attack runs on the hub, so switching the head off leaves it to end on its own; only the scene's end stops it.
    protected override void OnDisable() { }

    protected override void OnDestroy() => Stop();

    public override void Check(ContentCheck check)
    {
        if (AviableAttacks.Length < 2)
            check.Report("the mega attack needs two volleys to choose between");
    }

    private void Fire(int volleysLeft)
    {
        if (volleysLeft <= 0)
        {
            OnAttackCompleteEvent?.Invoke();
            return;
        }

        var volley = GetNextAttack();
        volley.Activate(OneShotSource);
        Routines.Wait(volley.AttackDuration, () =>
        {
            DropBombs(SpawnBombsAmount);
            Fire(volleysLeft - 1);
        });
    }

    private AttackData GetNextAttack() => _lastAttack = Chance.Pick(Array.FindAll(AviableAttacks, attack => attack != _lastAttack));

    public sealed class AttackData
    {
        public FeskShotCtrl Turret = null!;
        public AudioClip AttackClip = null!;

        public float AttackDuration => Turret.m_shotList.Sum(shot => shot.m_afterDelay);

        public void Activate(AudioSource oneShotSource)
        {
            oneShotSource.PlayOneShot(AttackClip);
            Turret.StartShotRoutine();
        }
    }
}
