/*
 * Finds a boss's phases by id and keeps one of them current. Init must run first, since it fills
 * the table that the lookups read.
 */
namespace Vorn.Bosses.Phases;

/// <summary>Switches between the phases that lie under a boss's object.</summary>
public sealed class BossPhasesManager : IBossPhasesManager
{
    private readonly Dictionary<int, IBossPhase> _phases = [];
    private IBossPhase? _currentPhase;

    public void Init(BossBase boss)
    {
        Log.Info("Init:" + GetType().Name);
        foreach (var phase in boss.GetAllInChildren<IBossPhase>(includeInactive: true))
        {
            // On a duplicate id the first phase keeps the key; the later one is still initialised
            // but cannot be looked up.
            if (!_phases.TryAdd(phase.ID, phase))
                Log.Error("Phases have same key:" + phase.GetType().Name);
            phase.Init(boss);
        }
    }

    public void ActivatePhase(int phaseId)
    {
        // Looked up first, so an unknown id throws before the current phase is stopped.
        var phase = _phases[phaseId];
        Log.Info($"Activate phase {phase.GetType().Name} id:{phaseId}");
        _currentPhase?.Deactivate();
        _currentPhase = phase;
        phase.Activate();
    }

    public IBossPhase? GetCurrentPhase() => _currentPhase;

    public IBossPhase GetPhase(int phaseId) => _phases[phaseId];
}
