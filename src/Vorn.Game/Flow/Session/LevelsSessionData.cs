/*
 * Keeps the level results of one run and tells listeners of each assignment.
 */
namespace Vorn.Flow.Session;

public sealed class LevelsSessionData
{
    public event Action<float>? OnLevelCompleteSecondsChanged;

    public event Action? OnCollectedRicBonus;

    public float LastLevelCompleteSeconds
    {
        get;
        set
        {
            // Stored before the event, so a listener reading the property gets the new value;
            // setting an equal value raises it too.
            field = value;
            OnLevelCompleteSecondsChanged?.Invoke(value);
        }
    }

    public float CollectedRicBonuses
    {
        get;
        set
        {
            field = value;
            OnCollectedRicBonus?.Invoke();
        }
    }
}
