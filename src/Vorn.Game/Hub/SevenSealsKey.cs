/*
 * Shows or hides a key by switching its whole object.
 */
namespace Vorn.Hub;

public sealed class SevenSealsKey : Component
{
    public void SetVisible(bool visibleState) => Owner.SetActive(visibleState);
}
