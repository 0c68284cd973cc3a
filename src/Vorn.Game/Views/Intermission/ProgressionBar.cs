namespace Vorn.Views.Intermission;

/// <summary>The world's ten levels in a row, with the cat hopping from the finished one to the next.</summary>
public sealed class ProgressionBar : Component
{
    [Authored] private Transform _marker = null!;
    [Authored] private Animator _markerAnim = null!;
    [Authored] private SpriteRenderer _cat = null!;
    [Authored] private RectTransform _travelled = null!;

    public void Show(int levelId)
    {
        _marker.LocalPosition = ChainBar.Slot(levelId);
        _travelled.Size = new Vector2(ChainBar.Slot(levelId).X - ChainBar.Slot(0).X, _travelled.Size.Y);
        UpdateProgressionPlayerSkin();
        Owner.SetActive(true);
    }

    public void UpdateProgressionPlayerSkin() => _cat.Material = PlayerSkinsManager.Instance.GetCurrentSkinMaterial();

    public void Step() => _markerAnim.SetTrigger("next");

    public void FadeOut() => Require<Animator>().SetTrigger("hide");
}
