namespace Vorn.Services;

/// <summary>The game's pages on the web. A link without an address is offered nowhere.</summary>
public sealed class GameLinks : Asset
{
    public string WebSite = "";
    public string Group = "";
    public string Report = "";
    public string Store = "";

    public static GameLinks Current => Assets.Get<GameLinks>("Settings/Links");
}
