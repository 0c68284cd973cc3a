using static Vorn.Flow.Names.AnimatorConstants;

namespace Vorn.Bosses.Mothership;

// How she looks after her own: healing the cores, and bearing soldiers.
public sealed partial class MothershipAnimationHandler
{
    /// <summary>Seconds for each step of a heal.</summary>
    public float HealMultipler = 1;

    /// <summary>Divides the step once for each core that is destroyed but still listed.</summary>
    public float HealTimeMultipler = 1.2f;

    public Action? OnHealCompleteAction;
    public Action? OnSoldierSpawnFinishedAction;

    private readonly RoutineGroup _healing = new();

    public bool IsNeedToHeal() => GetAllCoresHP() < LiveCores.Sum(core => core.defaultHp);

    public bool IsNeedSpawnHeal() => LiveCores.Any(core => core.hp <= core.defaultHp / 2);

    /// <summary>Heals the weakest core, for as long as she stays in the Spawn state.</summary>
    public void StartHeal()
    {
        Log.Error("[MOTHERSHIP] StartHeal");
        var live = LiveCores.ToList();
        if (live.MinBy(core => core.hp) is not { } weakest)
            return;

        live.ForEach(core => core.PlayHealAnimation());
        Cue(HEAL_START_HASH);
        _healing.StopAll();
        Heal(weakest, live.Count, HealMultipler / MathF.Pow(HealTimeMultipler, coresList.Count - live.Count));
    }

    /// <summary>Animation event: the heal's last clip has ended.</summary>
    public void OnHealOneCoreComplete()
    {
        // In this order, or the reset would stop the heal that the state begins next, and leave her waiting for it.
        ResetCores();
        OnHealCompleteAction?.Invoke();
    }

    /// <summary>Animation event.</summary>
    public void HealSound() => Level.PlayOneOf(Level.healAudioList);

    public void SpawnSoldier() => Cue(SPAWN_INVADER_HASH);

    /// <summary>Animation event: her mouth is wide open.</summary>
    public void ReadyToSpawnSoldier() => soldiers.SpawnSoldier();

    /// <summary>Animation event.</summary>
    public void SpawnSoldierFinished() => OnSoldierSpawnFinishedAction?.Invoke();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _healing.StopAll();
    }

    private void Heal(MothershipCore core, float amount, float step)
    {
        var goesOn = core.hp > 0 && core.hp <= core.defaultHp && State == MothershipState.Spawn;
        lifeBar.ShowHealing(core.ID, goesOn);
        if (!goesOn)
        {
            animator.SetTrigger(HEAL_FINISH_HASH);
            return;
        }

        core.hp += amount;
        lifeBar.Sliders(core.ID, core.hp);
        _healing.Wait(step, () => Heal(core, amount, step));
    }
}
