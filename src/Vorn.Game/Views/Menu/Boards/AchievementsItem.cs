namespace Vorn.Views.Menu.Boards;

public sealed class AchievementsItem : Component
{
    [Authored] private Text _achievemetName = null!;
    [Authored] private Text _achievemetDescription = null!;
    [Authored] private Image _achievemetIcon = null!;
    [Authored] private Color _lockedTint;
    [Authored] private SceneObject _wonLook = null!;

    public void Init(AchievementModel model)
    {
        _achievemetName.Value = model.Definition.Title;
        _achievemetDescription.Value = model.Definition.Description;
        _achievemetName.Color = _achievemetDescription.Color = model.isAchieved ? Color.White : MenuColors.Row;
        _achievemetIcon.Sprite = model.Definition.openedIcon;
        _achievemetIcon.Color = model.isAchieved ? Color.White : _lockedTint;
        _wonLook.SetActive(model.isAchieved);
    }
}
