/*
 * Builds the achievement rows and the won tally. Init or OnEnable supplies the manager and starts
 * a routine that waits for loading, then calls CreateAchievementsItems; Show rebuilds at once as
 * well. Each rebuild clears the old rows first, so it can be repeated without doubling them.
 */
namespace Vorn.Views.Menu.Boards;

/// <summary>
/// The achievements: those still to win first, without the secret ones, then those won. The rows are made once the
/// achievements have loaded, as the page opens.
/// </summary>
public sealed class AchievementsViewController : Component, IUITabs
{
    [Authored] private Template _row = null!;
    [Authored] private RowList _container = null!;
    [Authored] private Text _tally = null!;
    [Authored] private Image _tallyBar = null!;

    private IAchievementsManager? _achievementsManager;
    private Routine? _waiting;

    public bool isActive { get; private set; }

    public void Init(IAchievementsManager achievementsManager)
    {
        _achievementsManager = achievementsManager;
        WaitForAchievements();
    }

    public void Show()
    {
        CreateAchievementsItems();
        SetShown(true);
    }

    public void Hide() => SetShown(false);

    public void CreateAchievementsItems()
    {
        ClearAchievementsItems();
        var all = _achievementsManager?.Achievements.Where(model => !model.Definition.Disabled).ToList() ?? [];
        var won = all.Count(model => model.isAchieved);
        _tally.Value = $"{won}/{all.Count}";
        // With 3 won of 12 the text is 3/12 and the bar 0.25. An empty list is handled apart
        // because 0 / 0f is not a number. Rows that hide themselves in Init still count in the
        // total.
        _tallyBar.FillAmount = all.Count == 0 ? 0 : won / (float)all.Count;
        // False sorts before true, and OrderBy is stable, so each group keeps the manager's order.
        foreach (var model in all.OrderBy(model => model.isAchieved))
            _container.Add(_row).Require<AchievementsItem>().Init(model);
    }

    public void ClearAchievementsItems()
    {
        // Rows listen to their models, so Reset unsubscribes them before they are cleared.
        // Inactive ones are included because a row can switch itself off.
        _container.Owner.GetAllInChildren<AchievementsItem>(includeInactive: true).ForEach(row => row.Reset());
        _container.Clear();
    }

    protected override void OnEnable()
    {
        _achievementsManager ??= Core.Existing?.Social.Achievements;
        if (_achievementsManager == null)
        {
            Log.Error("NOT INIT ACHIEVEMENTS MANAGER FROM CORE");
            return;
        }

        WaitForAchievements();
    }

    private void WaitForAchievements()
    {
        // Init and OnEnable can both get here, so the earlier wait is stopped to keep a single one
        // running.
        _waiting?.Stop();
        _waiting = StartRoutine(Waiting());
    }

    private IEnumerator<WaitFor> Waiting()
    {
        while (!_achievementsManager!.IsAchievementsLoaded())
            yield return WaitFor.NextFrame;
        CreateAchievementsItems();
    }

    private void SetShown(bool shown)
    {
        // The page is hidden through its canvas group and not deactivated, so Show and Hide don't
        // set off OnEnable.
        var group = Require<CanvasGroup>();
        group.Alpha = shown ? 1 : 0;
        group.BlocksRaycasts = group.Interactable = shown;
        isActive = shown;
    }
}
