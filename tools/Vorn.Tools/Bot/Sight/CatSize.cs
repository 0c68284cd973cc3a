namespace Vorn.Tools.Bot.Sight;

/// <summary>How near things may come to the cat's centre.</summary>
internal static class CatSize
{
    /// <summary>What shots, lava, plates and the exit touch.</summary>
    public static float Body => Core.Instance.PlayerController.player_collider.Radius;

    /// <summary>What walls touch.</summary>
    public static float Cursor => Core.Instance.PlayerController.coll.Radius;
}
