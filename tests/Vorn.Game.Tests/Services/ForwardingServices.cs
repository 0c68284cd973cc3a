/*
 * Wraps one IGameServices in another and hands each call, with its arguments and callback,
 * straight to the wrapped one. A test double derives from it and overrides just the virtual
 * members. The wrapper keeps no state of its own, so sign-in status and user details are those of
 * the wrapped services at the moment of asking.
 */
using Vorn.Services;
using Vorn.Services.Social;

namespace Vorn.Game.Tests.Services;

/// <summary>Services that pass every call on to others, for a double that changes one of them.</summary>
internal class ForwardingServices(IGameServices services) : IGameServices
{
    public event Action<ServicesScreen>? ScreenRequested
    {
        // Handlers are attached to the wrapped services, so requests raised there reach them
        // without being raised again here.
        add => services.ScreenRequested += value;
        remove => services.ScreenRequested -= value;
    }

    public bool IsSignedIn => services.IsSignedIn;

    public string UserId => services.UserId;

    public string UserName => services.UserName;

    /// <summary>
    /// An override affects callers of the wrapper only; the wrapped services keep using their own
    /// sign-in.
    /// </summary>
    public virtual void SignIn(Action<bool> answer) => services.SignIn(answer);

    public void ReportAchievement(string id, double progress, Action<bool>? answer = null) => services.ReportAchievement(id, progress, answer);

    public virtual void LoadAchievements(Action<IReadOnlyList<StoreAchievement>> answer) => services.LoadAchievements(answer);

    public void ReportScore(string board, int score, Action<bool>? answer = null) => services.ReportScore(board, score, answer);

    public void LoadScores(string board, int rows, Action<ScorePage?> answer) => services.LoadScores(board, rows, answer);

    public void ReadSnapshot(string name, Action<byte[]?> answer) => services.ReadSnapshot(name, answer);

    public void SelectSnapshot(string title, int most, bool allowCreate, bool allowDelete, Action<string?> chosen) =>
        services.SelectSnapshot(title, most, allowCreate, allowDelete, chosen);

    public void WriteSnapshot(string name, byte[] bytes, string description, Action<bool>? answer = null) =>
        services.WriteSnapshot(name, bytes, description, answer);

    public void DeleteSnapshot(string name, Action<bool>? answer = null) => services.DeleteSnapshot(name, answer);

    public void Show(ServicesScreen screen) => services.Show(screen);
}
