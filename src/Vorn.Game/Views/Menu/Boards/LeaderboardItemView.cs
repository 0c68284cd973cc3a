namespace Vorn.Views.Menu.Boards;

/// <summary>One place on a board, as a row or as a podium card. Until an entry fills it, it shows its number and a ghost.</summary>
public sealed class LeaderboardItemView : Component
{
    private static readonly Color Ghost = new(1, 1, 1, 0.14f);

    [Authored] private Text _position = null!;
    [Authored] private Text _playerName = null!;
    [Authored] private Text _playerScores = null!;
    [Authored] private Image _playerCatSkin = null!;
    [Authored] private SceneObject _ownLook = null!;

    /// <summary>The texts that take a podium step's metal.</summary>
    [Authored] private List<Text> _metalTexts = [];

    public void Placeholder(int position)
    {
        _position.Value = Place(position);
        _playerName.Value = _playerScores.Value = "";
        _playerCatSkin.Material = PlayerSkinsManager.Instance.GetSkinMaterialByID(0);
        _playerCatSkin.Color = Ghost;
        _ownLook.SetActive(false);
    }

    public void Init(LeaderboardItemModel item)
    {
        var own = item.id == Core.Instance.Social.UserStats.UserId;
        _position.Value = Place(item.position);
        _playerName.Value = $"{item.playerName}";
        _playerScores.Value = $"{item.playerScores}";
        _playerCatSkin.Material = PlayerSkinsManager.Instance.GetSkinMaterialByID(item.playerCatSkin);
        _playerCatSkin.Color = Color.White;
        _ownLook.SetActive(own);
    }

    public void Tint(Color metal) => _metalTexts.ForEach(text => text.Color = metal);

    private static string Place(int position) => $"#{position + 1:000}";
}
