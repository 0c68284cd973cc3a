/*
 * Answers game service requests from files in the data folder, without a network. SignIn loads the
 * profile, and until that has succeeded, work that goes through Request fails without touching a
 * file. Request runs the work at once under Attempt, which turns file and JSON failures into the
 * fallback value, and Answer then posts the result to the runtime instead of calling back
 * directly. Change is the form of Request for work that only succeeds or fails.
 */
using System.Text.Json;

namespace Vorn.Services.Profile;

/// <summary>Game services over a profile in the data folder.</summary>
/// <param name="readable">Whether the bytes of a snapshot are what the game can use; a snapshot whose bytes are not is damaged.</param>
public sealed class LocalGameServices(Func<byte[], bool>? readable = null) : IGameServices
{
    private const double Complete = 100;

    private readonly DataFolder _data = Machine.Current.Data;
    private readonly Func<byte[], bool> _readable = readable ?? (_ => true);
    /// <summary>
    /// Names whose file this instance has tried to load, so that WriteSnapshot checks an old file
    /// once and not before each write.
    /// </summary>
    private readonly HashSet<string> _snapshotsRead = [];
    private PlayerProfile? _profile;

    public event Action<ServicesScreen>? ScreenRequested;

    public bool IsSignedIn => _profile != null;

    public string UserId => IsSignedIn ? "local" : Constants.DEFAULT_USER_ID;

    public string UserName => Language.Get("Board_" + Constants.DEFAULT_USER_NAME);

    public void SignIn(Action<bool> answer)
    {
        // A loaded profile is kept, so signing in again reads no file; after a failed load it
        // stays null and the next call tries again.
        _profile ??= Attempt(() => PlayerProfile.Load(_data), null);
        Answer(answer, IsSignedIn);
    }

    public void ReportAchievement(string id, double progress, Action<bool>? answer = null) => Change(answer, profile =>
    {
        // Progress above 100 is stored as 100, so 130 counts as complete.
        profile.Achievements[id] = Math.Min(progress, Complete);
        profile.Save(_data);
    });

    public void LoadAchievements(Action<IReadOnlyList<StoreAchievement>> answer) => Request(answer, [], profile =>
    [
        .. Assets.GetAll<AchievementLocalModel>(AchievementLocalModel.Folder)
            .Select(achievement => achievement.AchievementId)
            .Select(id => new StoreAchievement(id, profile.Achievements.GetValueOrDefault(id) >= Complete)),
    ]);

    public void ReportScore(string board, int score, Action<bool>? answer = null) => Change(answer, profile =>
    {
        // ScoreOf must run before the day is set below. A daily score of 50 from yesterday counts
        // as 0, so a 30 today is stored as 30; once Days held today, the old 50 would win.
        profile.Scores[board] = Math.Max(score, ScoreOf(profile, board));
        if (HouseScores.Current.Daily.Contains(board))
        {
            profile.Days[board] = Today;
        }

        profile.Save(_data);
    });

    public void LoadScores(string board, int rows, Action<ScorePage?> answer) => Request(answer, null, profile =>
    {
        // A friends' board ranks under its own name but takes the player's score from the board it
        // mirrors; any other board maps to itself.
        var shown = HouseScores.Current.FriendsOf.GetValueOrDefault(board, board);
        return HouseScores.Current.Rank(board, new LeaderboardItem(UserId, 0, UserName, 0, ScoreOf(profile, shown)), rows);
    });

    public void ReadSnapshot(string name, Action<byte[]?> answer) => Request(answer, null, _ => ReadSnapshot(name)?.Bytes);

    // A start that never read the snapshot still sets a damaged one aside before it writes over it.
    public void WriteSnapshot(string name, byte[] bytes, string description, Action<bool>? answer = null) => Change(answer, _ =>
    {
        if (!_snapshotsRead.Contains(name))
        {
            ReadSnapshot(name);
        }

        new Snapshot(description, bytes).Save(_data, name);
    });

    public void DeleteSnapshot(string name, Action<bool>? answer = null) => Change(answer, _ => Snapshot.Delete(_data, name));

    // The game keeps one saved game here, so there is nothing to choose between: the choice is the first one there is.
    public void SelectSnapshot(string title, int most, bool allowCreate, bool allowDelete, Action<string?> chosen) =>
        Request(chosen, null, _ => Snapshot.Names(_data).Take(most).FirstOrDefault());

    /// <summary>
    /// With no subscriber the delegate is null and nothing is posted.
    /// </summary>
    public void Show(ServicesScreen screen) => Answer(ScreenRequested, screen);

    private static DateOnly Today => DateOnly.FromDateTime(Machine.Current.Clock.Now);

    // A day's board forgets a score of another day.
    private static int ScoreOf(PlayerProfile profile, string board) =>
        HouseScores.Current.Daily.Contains(board) && profile.Days.GetValueOrDefault(board) != Today
            ? 0
            : profile.Scores.GetValueOrDefault(board);

    private Snapshot? ReadSnapshot(string name)
    {
        _snapshotsRead.Add(name);
        return Snapshot.Load(_data, name, _readable);
    }

    private static void Answer<T>(Action<T>? answer, T value)
    {
        if (answer != null)
        {
            Runtime.Current.Post(() => answer(value));
        }
    }

    /// <summary>
    /// An exception of any other type passes through to the caller of the request.
    /// </summary>
    private static T Attempt<T>(Func<T> work, T failed)
    {
        try
        {
            return work();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error($"[SERVICES] {failure.Message}");
            return failed;
        }
    }

    private void Request<T>(Action<T>? answer, T failed, Func<PlayerProfile, T> work) =>
        Answer(answer, _profile is { } profile ? Attempt(() => work(profile), failed) : failed);

    private void Change(Action<bool>? answer, Action<PlayerProfile> change) => Request(answer, false, profile =>
    {
        change(profile);
        return true;
    });
}
