namespace Vorn.Player;

/// <summary>Which skin the cat wears. The choice lives in the save records alone.</summary>
public sealed class PlayerSkinsManager
{
    private static readonly RunLocal<PlayerSkinsManager> OfRun = new(() => new PlayerSkinsManager());

    private readonly List<PlayerSkinModel> _skins = Assets.Get<PlayerSkinContainer>("PlayerSkins/PlayerSkinsContainer").skins;

    public event Action<int>? OnPlayerSkinChanged;

    public static PlayerSkinsManager Instance => OfRun.Value;

    private static SavePlayerData Record => Core.Instance.Saves.SavesData.Player;

    public int GetCurrentSkinId() => SkinOrDefault(Record.SkinId).skinID;

    public Material GetCurrentSkinMaterial() => GetSkinMaterialByID(Record.SkinId);

    public Material GetSkinMaterialByID(int skinID) => SkinOrDefault(skinID).skinMaterial;

    public PlayerSkinModel? GetSkinDataById(int skinID) => _skins.Find(skin => skin.skinID == skinID);

    public List<int> GetUnlockedSkins() => [.. _skins.Where(skin => skin.IsUnlocked()).Select(skin => skin.skinID)];

    public bool IsLaskSkin(int skinId) => skinId == _skins[^1].skinID;

    public Material GetRandomUnlockedSkinMaterial() => GetSkinMaterialByID(Chance.Cosmetic.Pick(GetUnlockedSkins()));

    public void ResetSkinToDefault() => SetSkin(_skins[0]);

    public void SetNewSkinByID(int skinID)
    {
        if (GetSkinDataById(skinID) is not { } skin)
        {
            Log.Error($"Skin with ID: {skinID} not found!");
        }
        else if (!skin.IsUnlocked())
        {
            Log.Error($"Skin with ID: {skinID} not unlocked!");
        }
        else
        {
            SetSkin(skin);
        }
    }

    public void SetSkin(PlayerSkinModel model)
    {
        Record.SkinId = model.skinID;
        OnPlayerSkinChanged?.Invoke(model.skinID);
    }

    private PlayerSkinModel SkinOrDefault(int skinID) => GetSkinDataById(skinID) ?? _skins[0];
}
