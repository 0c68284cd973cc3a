namespace Vorn.Views.Menu.Boards;

/// <summary>One place on the leaderboard, as a row or as a podium card.</summary>
public sealed class LeaderboardItemView : Component
{
    [Authored] private Text _position = null!;
    [Authored] private Text _playerName = null!;
    [Authored] private Text _playerScores = null!;
    [Authored] private Image _playerCatSkin = null!;
    [Authored] private SceneObject _ownLook = null!;
    [Authored] private SceneObject? _oddLook;

    public void Init(LeaderboardItem item)
    {
        var own = item.Id == GameServices.Client.UserId;
        var skins = PlayerSkinsManager.Instance;
        _position.Value = $"#{item.Position + 1:000}";
        _playerName.Value = item.Name;
        _playerScores.Value = $"{item.Scores}";
        _playerCatSkin.Material = own ? skins.GetCurrentSkinMaterial() : skins.GetSkinMaterialByID(item.CatSkin);
        _ownLook.SetActive(own);
        _oddLook?.SetActive(item.Position % 2 == 1);
    }
}
