namespace Vorn.Services;

/// <summary>
/// The client of the game services. A request takes effect at once, so nothing is lost at quit, but its answer always
/// comes on a later frame, on the main thread. Until the player is signed in, every request fails.
/// </summary>
public interface IGameServices
{
    /// <summary>Raised when one of the services' screens has been asked for.</summary>
    event Action<ServicesScreen>? ScreenRequested;

    bool IsSignedIn { get; }

    string UserId { get; }

    string UserName { get; }

    void SignIn(Action<bool> answer);

    /// <summary>Progress is a percentage; 100 and above completes the achievement.</summary>
    void ReportAchievement(string id, double progress, Action<bool>? answer = null);

    /// <summary>Answers with every achievement the services know, or with none when the request failed.</summary>
    void LoadAchievements(Action<IReadOnlyList<StoreAchievement>> answer);

    /// <summary>A board keeps the best score of each player.</summary>
    void ReportScore(string board, int score, Action<bool>? answer = null);

    /// <summary>Answers with the top rows of a board, or with null when the request failed.</summary>
    void LoadScores(string board, int rows, Action<ScorePage?> answer);

    /// <summary>Answers with null when there is no such snapshot or it cannot be read.</summary>
    void ReadSnapshot(string name, Action<byte[]?> answer);

    void WriteSnapshot(string name, byte[] bytes, string description, Action<bool>? answer = null);

    void DeleteSnapshot(string name, Action<bool>? answer = null);

    /// <summary>Lets the player choose one of at most <paramref name="most"/> saved games; answers with its name, or null.</summary>
    void SelectSnapshot(string title, int most, bool allowCreate, bool allowDelete, Action<string?> chosen);

    void Show(ServicesScreen screen);
}
