/*
 * Groups the head and torso; idling goes through the head alone.
 */
namespace Vorn.Bosses.Baphomet.Body;

public sealed class BaphometBodyPartsController
{
    public BaphometHead Head = null!;
    public BaphometTorso Torso = null!;

    public void SetBodyPartsToIdle() => Head.PlayIdle();
}
