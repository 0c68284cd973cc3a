using Vorn.Bosses.Baphomet.Phases;

namespace Vorn.Bosses.Baphomet.States;

/// <summary>A state of one of the two battles. Its waits end with it.</summary>
public abstract class BaphometState<TPhase> : BossBaseState where TPhase : BaphometPhase
{
    private const int IdleId = 0;

    protected BaphometAnimationHandler Boss { get; private set; } = null!;

    protected TPhase Phase { get; private set; } = null!;

    protected RoutineGroup Routines { get; } = new();

    public override void Init(BossBase boss) => (Boss, Phase) = ((BaphometAnimationHandler)boss, GetInParent<TPhase>()!);

    public override void Deactivate() => Routines.StopAll();

    protected override void OnForceStop() => Deactivate();

    protected override void OnDestroy() => Routines.StopAll();

    protected void ReturnToIdle() => Phase.ActivateState(IdleId);

    /// <summary>Attacks so many times, waiting after each, and is then done.</summary>
    protected void Repeat(int times, float delay, Action attack) =>
        Routines.Add(Core.Instance.StartRepeatCoroutine(() => true, attack.Invoke, () => 0, times, () => delay, ReturnToIdle));
}
