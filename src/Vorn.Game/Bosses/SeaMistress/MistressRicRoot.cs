/*
 * Keeps this object at the player's position plus an offset while following is on, and hides the
 * player's trail meanwhile. StartFollowPlayer and StopFollowPlayer set the flag that LateUpdate
 * checks; SetCharacterActive shows or hides the object separately.
 */
namespace Vorn.Bosses.SeaMistress;

/// <summary>Ric, carrying the cat through the last pursuit. His wake stands in for its trail.</summary>
public sealed class MistressRicRoot : Component
{
    public Vector3 offset;

    private bool _canFollow;

    private static PlayerController Player => Core.Instance.PlayerController;

    public void SetCharacterActive(bool activeState) => Owner.SetActive(activeState);

    public void StartFollowPlayer()
    {
        Player.SetTrailVisible(false);
        _canFollow = true;
    }

    public void StopFollowPlayer()
    {
        _canFollow = false;
        Player.SetTrailVisible(true);
    }

    protected override void LateUpdate()
    {
        if (!_canFollow)
            return;
        Transform.Position = Player.Position + offset;
        // Repeated each frame, so a trail switched on elsewhere is hidden again.
        Player.SetTrailVisible(false);
    }
}
