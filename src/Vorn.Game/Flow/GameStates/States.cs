/*
 * Keys the table in StatesManager, where DISCLAIMER, the default value, has no entry.
 */
namespace Vorn.Flow.GameStates;

public enum States
{
    DISCLAIMER,
    TUTORIAL,
    GAME,
    DEATH,
    PAUSE,
    GAME_OVER,
    SPLASH,
    GET_KEY,
    SEVEN_SEALS,
    RICK,
}
