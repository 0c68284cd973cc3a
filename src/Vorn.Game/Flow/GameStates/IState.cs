/*
 * StatesManager calls Enable on entry, Disable on leaving and Update in between.
 */
namespace Vorn.Flow.GameStates;

public interface IState
{
    void Enable();

    void Disable();

    void Update()
    {
    }
}
