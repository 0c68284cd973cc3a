namespace Vorn.Player;

public sealed class PlayerSkinContainer : Asset
{
    /// <summary>The first is the default, and the last stands for a random one of those unlocked.</summary>
    public List<PlayerSkinModel> skins = [];
}
