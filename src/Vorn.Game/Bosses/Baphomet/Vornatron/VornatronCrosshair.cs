/*
 * Places and colours the crosshair, turning screen positions into offsets from the canvas centre
 * and back.
 */
namespace Vorn.Bosses.Baphomet.Vornatron;

/// <summary>Lies directly under a canvas, anchored to its centre.</summary>
public sealed class VornatronCrosshair : Component
{
    public Vector2 ScreenPosition
    {
        // On a 1920 by 1080 screen, local (0, 0) reads as (960, 540).
        get => Transform.LocalPosition.XY + Screen.Size / 2;
        set => Transform.LocalPosition = (value - Screen.Size / 2).WithZ(0);
    }

    public void SetActive(bool active) => Owner.SetActive(active);

    public void SetColor(Color color) => Require<Image>().Color = color;
}
