namespace Vorn.Views.Menu.Boards;

/// <summary>One achievement on the achievements page. It follows its achievement while it is shown.</summary>
public sealed class AchievementsItem : Component
{
    private static readonly Color NotAchieved = new(0.54901963f, 0.84313726f, 1);

    [Authored] private Text _achievemetName = null!;
    [Authored] private Text _achievemetDescription = null!;
    [Authored] private Text _achievemetProgress = null!;
    [Authored] private Image _achievemetIcon = null!;
    [Authored] private Color _lockedTint;
    [Authored] private SceneObject _wonLook = null!;

    private AchievementModel? _data;

    public void Init(AchievementModel model)
    {
        _data = model;
        _achievemetName.Value = model.Definition.Title;
        _achievemetDescription.Value = model.Definition.Description;
        SetAchieved(model.isAchieved);
        SetIcon(model.icon);
        model.OnAchieved += OnAchieved;
        model.OnIconFetched += SetIcon;
    }

    /// <summary>A row still to win is shown only for an achievement listed before it is won; a win shows its row at the next rebuild.</summary>
    public void SetAchieved(bool isAchieved)
    {
        if (!isAchieved)
            Owner.SetActive(_data?.IsHiden ?? false);

        _achievemetName.Color = _achievemetDescription.Color = _achievemetProgress.Color = isAchieved ? Color.White : NotAchieved;
        _achievemetIcon.Color = isAchieved ? Color.White : _lockedTint;
        _wonLook.SetActive(isAchieved);
        _achievemetProgress.Value = $"{_data?.achievementProgress ?? 0} %";
    }

    public void SetIcon(Sprite icon) => _achievemetIcon.Sprite = icon;

    public void Reset()
    {
        _data?.OnAchieved -= OnAchieved;
        _data?.OnIconFetched -= SetIcon;
        _data = null;
    }

    protected override void OnDestroy() => Reset();

    private void OnAchieved(AchievementModel model) => SetAchieved(true);
}
