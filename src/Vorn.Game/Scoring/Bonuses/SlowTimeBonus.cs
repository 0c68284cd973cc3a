namespace Vorn.Scoring.Bonuses;

/// <summary>The clock: slows time for a while. It stays in place until its holder removes it.</summary>
public sealed class SlowTimeBonus : BaseBonus
{
    public float SlowSeconds = 10;
    public float TimeChangeDuration = 1;
    public float SlowTimeScale = 0.3f;

    // The slow time outlasts the clock, so the handler must not hold on to it.
    public override void Init() => ResumeTimeOnDeath(TimeChangeDuration);

    public override void OnTaked()
    {
        base.OnTaked();
        var core = Core.Instance;
        core.Saves.SavesData.Levels.CollectClock();
        core.HelpersManager.GetHelper<ISlowTimeKeeper>((int)HelpersManager.HelpersIds.Rarivovura)
            ?.OnTakeClockBonus(SlowTimeScale, TimeChangeDuration, SlowSeconds);
    }

    protected override void Start() => Init();

    private static void ResumeTimeOnDeath(float seconds) =>
        Core.Instance.PlayerController.OnDeathAction += (_, _) =>
            TimeUtils.ResumeTime(seconds, new() { UseSlowSoundEffect = true, UseMusicMixer = true }, null);
}
