namespace Vorn.Bosses.Mothership.Ship;

/// <summary>Stands in for the cat in the shooter. The hidden cat underneath is still what is dragged, and what dies.</summary>
public sealed class PlayerSpaceShip : Component
{
    [Authored] private SpaceShipFirePool _firePool = null!;

    /// <summary>The cat in the porthole, which wears the real one's skin and so blinks and glitches with it.</summary>
    [Authored] private SpriteRenderer _pilot = null!;

    private static PlayerController Cat => Core.Instance.PlayerController;

    public void Activate() => Owner.SetActive(true);

    public void Deactivate()
    {
        Owner.SetActive(false);
        Cat.SetVisible(true, true);
        Cat.SetTrailVisible(true);
    }

    public void ActivateTurret() => _firePool.StartBullets();

    protected override void LateUpdate()
    {
        if (Cat.IsVisible())
            Cat.SetVisible(false, true);
        Transform.Position = Cat.Position.WithZ(Transform.Position.Z);
        _pilot.Material = Cat.player_sprite.Material;
    }
}
