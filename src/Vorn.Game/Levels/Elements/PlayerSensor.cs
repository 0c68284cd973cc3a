/*
 * Passes contacts on to OnPlayerEnter and OnPlayerExit only if the other collider's owner is
 * tagged "Player". The engine callbacks are sealed, so subclasses such as CustomTrigger can't
 * bypass that test.
 */
namespace Vorn.Levels.Elements;

/// <summary>A trigger that notices the cat and nothing else.</summary>
public abstract class PlayerSensor : Component
{
    protected abstract void OnPlayerEnter();

    protected abstract void OnPlayerExit();

    protected sealed override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag == "Player")
        {
            OnPlayerEnter();
        }
    }

    protected sealed override void OnTriggerExit(Collider other)
    {
        if (other.Owner.Tag == "Player")
        {
            OnPlayerExit();
        }
    }
}
