namespace Vorn.Effects;

/// <summary>Tells the glitch where the cat is and how near its death, so that the picture closes in on it.</summary>
public sealed class DoomEffect : BaseCameraEffect
{
    [Authored] private Camera _camera = null!;

    /// <summary>Its pitch climbs with the danger.</summary>
    [Authored] private AudioSource _glitchSource = null!;

    protected override void OnUpdated()
    {
        var player = Core.Instance.PlayerController;
        var point = _camera.WorldToScreen(player.Position);
        material.SetVector("_Focus", new Vector2(point.X / Screen.Width, 1 - point.Y / Screen.Height));
        material.SetFloat("_Doom", player.Doom);
        _glitchSource.Pitch = Maths.Lerp(0.8f, 1.7f, player.Doom);
    }
}
