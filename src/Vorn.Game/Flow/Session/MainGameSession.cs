/*
 * Owns one run's data and works out IsNew at each read, so it is never stale.
 */
namespace Vorn.Flow.Session;

public sealed class MainGameSession(Core core) : IGameSession
{
    public IGameSessionData Data { get; } = new GameSessionData();

    public bool IsNew => core.Score.Score <= 0 || Data.WorldsSessionData.GetLastFinishedWorld() == LevelsConstans.WORLD_HELL;
}
