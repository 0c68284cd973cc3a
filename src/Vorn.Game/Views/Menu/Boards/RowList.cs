namespace Vorn.Views.Menu.Boards;

/// <summary>Lays rows out in columns inside a scroll view, and shows on a rail how far it has been scrolled.</summary>
public sealed class RowList : Component
{
    public int columns = 1;
    public Vector2 step;

    [Authored] private RectTransform _content = null!;
    [Authored] private RectTransform _thumb = null!;

    private readonly List<SceneObject> _rows = [];

    private float ViewHeight => Require<RectTransform>().Size.Y;

    public void Clear()
    {
        _rows.ForEach(row => row.Destroy());
        _rows.Clear();
        Require<ScrollView>().Offset = 0;
    }

    public RectTransform Content => _content;

    /// <summary>Where the row of that index stands in the content.</summary>
    public Vector3 PlaceOf(int index)
    {
        var (line, column) = Math.DivRem(index, columns);
        return new Vector3(column * step.X, -line * step.Y, 0);
    }

    public SceneObject Add(Template template)
    {
        var row = template.Spawn(_content.Owner);
        _rows.Add(row);
        Lay();
        return row;
    }

    // A row switched off leaves no gap: the rows after it move up.
    private void Lay()
    {
        var shown = 0;
        foreach (var row in _rows.Where(row => row.ActiveSelf))
            row.Transform.LocalPosition = PlaceOf(shown++);
        _content.Size = _content.Size with { Y = (shown + columns - 1) / columns * step.Y };
    }

    protected override void LateUpdate()
    {
        Lay();
        var share = ViewHeight / Math.Max(_content.Size.Y, ViewHeight);
        _thumb.Owner.SetActive(share < 1);
        _thumb.Size = _thumb.Size with { Y = ViewHeight * share };
        _thumb.Transform.LocalPosition = new Vector3(0, -Require<ScrollView>().Offset * share, 0);
    }
}
