namespace Vorn.Player;

/// <summary>Orders skins by id. A missing skin comes before any other.</summary>
public sealed class PlayerSkinModelsIDComparer : IComparer<PlayerSkinModel?>
{
    public int Compare(PlayerSkinModel? x, PlayerSkinModel? y) =>
        x is null || y is null ? (x is null).CompareTo(y is null) * -1 : x.skinID.CompareTo(y.skinID);
}

/// <summary>Orders skins by name, as the player's language sorts them. A missing skin comes before any other.</summary>
public sealed class PlayerSkinModelsNameComparer : IComparer<PlayerSkinModel?>
{
    public int Compare(PlayerSkinModel? x, PlayerSkinModel? y) =>
        x is null || y is null ? (x is null).CompareTo(y is null) * -1 : string.Compare(x.skinName, y.skinName, StringComparison.CurrentCulture);
}
