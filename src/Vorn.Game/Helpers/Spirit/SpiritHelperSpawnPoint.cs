namespace Vorn.Helpers.Spirit;

/// <summary>Marks a place where the Spirit may appear.</summary>
public sealed class SpiritHelperSpawnPoint : Component;
