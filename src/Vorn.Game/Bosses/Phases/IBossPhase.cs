/*
 * Contract by which a manager starts and stops a phase and its states.
 */
namespace Vorn.Bosses.Phases;

public interface IBossPhase
{
    IBossState? CurrentState { get; }
    int ID { get; }

    void Init(BossBase boss);
    void Activate();
    void Deactivate();
    void ActivateState(int stateId);
}
