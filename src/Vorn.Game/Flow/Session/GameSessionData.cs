/*
 * Creates the three parts of a run's data together; none can be replaced afterwards.
 */
namespace Vorn.Flow.Session;

public sealed class GameSessionData : IGameSessionData
{
    public HelpersSessionData HelpersSessionData { get; } = new();

    public LevelsSessionData LevelsSessionData { get; } = new();

    public WorldsSessionData WorldsSessionData { get; } = new();
}
