namespace Vorn.Views.Menu.Boards;

/// <summary>
/// The achievements page as a tab: it lays twenty plaques in the list's first places, the slots that stand empty
/// until the achievements have loaded and their rows cover them.
/// </summary>
public sealed class AchievementsTab : MenuTab
{
    private const int Plaques = 20;
    private static readonly Color OddPlaque = new(0, 0.03137255f, 0.6509804f);

    [Authored] private Template _achivmentsPlaque = null!;
    [Authored] private RowList _achParent = null!;

    private readonly List<SceneObject> _objsInScroll = [];

    // The plaques come first, as the rows are made the moment the page opens.
    public override void Show()
    {
        for (var i = 0; i < Plaques; i++)
        {
            var plaque = _achivmentsPlaque.Spawn(_achParent.Content.Owner);
            plaque.Transform.LocalPosition = _achParent.PlaceOf(i);
            if (i % 2 == 1)
                plaque.Children[0].Require<Image>().Color = OddPlaque;
            _objsInScroll.Add(plaque);
        }

        base.Show();
    }

    public override void Hide()
    {
        base.Hide();
        _objsInScroll.ForEach(plaque => plaque.Destroy());
        _objsInScroll.Clear();
    }
}
