/*
 * Contract for registering a boss's phases and switching between them by id.
 */
namespace Vorn.Bosses.Phases;

public interface IBossPhasesManager
{
    void Init(BossBase boss);
    void ActivatePhase(int phaseId);
    IBossPhase? GetCurrentPhase();
    IBossPhase GetPhase(int phaseId);
}
