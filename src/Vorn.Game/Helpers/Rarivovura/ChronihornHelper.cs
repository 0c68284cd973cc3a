namespace Vorn.Helpers.Rarivovura;

/// <summary>Rarivovura, who drops clocks and slows time for any clock that is taken, hers or not.</summary>
public sealed class ChronihornHelper : DropHelper<ChronihornBonusRoot>, ISlowTimeKeeper
{
    private static readonly TimeUtils.ChangeTimeOptions Options = new() { UseSlowSoundEffect = true, UseMusicMixer = true };

    private CustomCoroutine? _slowTimeCor;

    public override int ID => (int)HelpersManager.HelpersIds.Rarivovura;

    public void OnTakeClockBonus(float slowTimeScale, float timeChangeDuration, float slowSeconds)
    {
        StopTimer();
        if (!TimeUtils.InSlowTime())
            TimeUtils.SlowTime(slowTimeScale, timeChangeDuration, Options);

        _slowTimeCor = Core.Instance.WaitRealtime(slowSeconds, () => TimeUtils.ResumeTime(timeChangeDuration, Options));
        Player.OnDeathAction += OnDeathInSlowTime;
    }

    protected override bool IsAllowedBy(BossBase boss) => boss.CanChronihornHelp();

    protected override void EndSlowTime()
    {
        StopTimer();
        base.EndSlowTime();
    }

    // A death ends slow time anyway, and a timer left running would set time going under the strike of Icarus.
    private void OnDeathInSlowTime(Vector3 position, bool isMomentalKill) => StopTimer();

    private void StopTimer()
    {
        Core.Instance.StopCoroutine(_slowTimeCor);
        Player.OnDeathAction -= OnDeathInSlowTime;
    }
}
