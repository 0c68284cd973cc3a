namespace Vorn.Player;

/// <summary>
/// Which skin the cat wears. The choice is kept in the save records and is worn from the start, also while the
/// achievements that unlock it have not loaded yet: only choosing a skin asks whether it is unlocked.
/// </summary>
public sealed class PlayerSkinsManager
{
    private static readonly RunLocal<PlayerSkinsManager> OfRun = new(() => new PlayerSkinsManager());

    private readonly PlayerSkinContainer _container = Assets.Get<PlayerSkinContainer>("PlayerSkins/PlayerSkinsContainer");
    private int _currentSkinID;

    private PlayerSkinsManager()
    {
        _currentSkinID = Record.SkinId;
        SetNewSkinByID(_currentSkinID);
    }

    /// <summary>Nothing unlocks a skin by itself: an achievement does, and skins ask for it as they are shown.</summary>
    public Action<int>? OnSkinUnlocked;

    public event Action<int>? OnPlayerSkinChanged;

    public static PlayerSkinsManager Instance => OfRun.Value;

    private List<PlayerSkinModel> Skins => _container.skins;

    private static SavePlayerData Record => Core.Instance.Saves.SavesData.Player;

    public int GetCurrentSkinId() => _currentSkinID;

    public Material GetCurrentSkinMaterial() => GetSkinMaterialByID(_currentSkinID);

    public Material GetSkinMaterialByID(int skinID) => (GetSkinDataById(skinID) ?? _container.DefaultSkin).skinMaterial;

    public PlayerSkinModel? GetSkinDataById(int skinID) => Skins.Find(skin => skin.skinID == skinID);

    public bool IsSkinUnlocked(int id) => GetSkinDataById(id)?.IsUnlocked() == true;

    public List<int> GetUnlockedSkins() => [.. Skins.Where(skin => skin.IsUnlocked()).Select(skin => skin.skinID)];

    public bool IsLaskSkin(int skinId) => skinId == Skins[^1].skinID;

    public Material GetRandomUnlockedSkinMaterial() => GetSkinMaterialByID(Chance.Cosmetic.Pick(GetUnlockedSkins()));

    public void ResetSkinToDefault() => SetNewSkinByName(Skins[0].skinName);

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

    /// <summary>Chooses by name, whether the skin is unlocked or not.</summary>
    public void SetNewSkinByName(string skinName)
    {
        if (Skins.Find(skin => skin.skinName == skinName) is { } skin)
        {
            SetSkin(skin);
        }
        else
        {
            Log.Error($"Skin with Name: {skinName} not found!");
        }
    }

    public void SetNextSkin() => StepSkin(1);

    public void SetPrevSkin() => StepSkin(-1);

    public void SetSkin(PlayerSkinModel model)
    {
        _currentSkinID = model.skinID;
        Record.SkinId = model.skinID;
        OnPlayerSkinChanged?.Invoke(model.skinID);
    }

    // The id moves before the skin is tried, so stepping on past a locked skin reaches the next one.
    private void StepSkin(int step)
    {
        _currentSkinID = Math.Clamp(_currentSkinID + step, 0, Skins.Count);
        SetNewSkinByID(_currentSkinID);
    }
}
