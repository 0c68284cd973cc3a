namespace Vorn.Flow.Session;

/// <summary>One run of the game, from its start or restart to its end. Nothing of it is saved.</summary>
public interface IGameSession
{
    IGameSessionData Data { get; }

    /// <summary>Nothing has been scored yet, or the whole game has just been finished.</summary>
    bool IsNew { get; }
}
