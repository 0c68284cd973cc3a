/*
 * Gives access to a run's three parts, which can be changed but not swapped.
 */
namespace Vorn.Flow.Session;

public interface IGameSessionData
{
    HelpersSessionData HelpersSessionData { get; }

    LevelsSessionData LevelsSessionData { get; }

    WorldsSessionData WorldsSessionData { get; }
}
