namespace Vorn.Player;

public sealed class PlayerSkinContainer : Asset
{
    /// <summary>Worn until a skin of the list has been put on.</summary>
    [Authored] public PlayerSkinModel DefaultSkin = null!;

    /// <summary>The first is the one a reset of progress goes back to, and the last stands for a random one of those unlocked.</summary>
    public List<PlayerSkinModel> skins = [];
}
