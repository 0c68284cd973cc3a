namespace Vorn.Views.Menu.Boards;

/// <summary>The achievements screen: those still to win first, without the hidden ones, then those won.</summary>
public sealed class AchievementsViewController : MenuTab
{
    [Authored] private Template _row = null!;
    [Authored] private RowList _list = null!;
    [Authored] private Text _tally = null!;
    [Authored] private Image _tallyBar = null!;

    public override void Show()
    {
        base.Show();
        var all = Core.Instance.Social.Achievements.Achievements.Where(model => !model.Definition.Disabled).ToList();
        var won = all.Count(model => model.isAchieved);
        _tally.Value = $"{won}/{all.Count}";
        _tallyBar.FillAmount = won / (float)all.Count;
        _list.Clear();
        foreach (var model in all.Where(model => model.isAchieved || !model.Definition.hidden).OrderBy(model => model.isAchieved))
        {
            _list.Add(_row).Require<AchievementsItem>().Init(model);
        }
    }
}
