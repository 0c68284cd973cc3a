/*
 * Activate dresses the double in the current skin and hides the real cat, particles included;
 * Deactivate shows that cat again, and SetActive switches the double itself.
 */
namespace Vorn.Player;

/// <summary>The cat's double, for scenes that animate it themselves.</summary>
public sealed class PlayerFakeAvatar : Component
{
    public void Activate()
    {
        Require<SpriteRenderer>().Material = PlayerSkinsManager.Instance.GetCurrentSkinMaterial();
        Core.Instance.PlayerController.SetVisible(false, true);
    }

    public void Deactivate() => Core.Instance.PlayerController.SetVisible(true, true);

    public void SetActive(bool active) => Owner.SetActive(active);
}
