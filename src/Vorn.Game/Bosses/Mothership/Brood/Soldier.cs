/*
 * Fades the flash of a hit in a straight line over a quarter of a second, and holds it while the
 * level is paused.
 */
namespace Vorn.Bosses.Mothership.Brood;

/// <summary>Stands guard under a core, and shoots.</summary>
public sealed class Soldier : Minion
{
    private const float FlashSeconds = 0.25f;

    private float _flashLeft;

    protected override void OnFlash() => _flashLeft = FlashSeconds;

    /// <summary>
    /// Otherwise a soldier that comes back would take up the old flash.
    /// </summary>
    protected override void OnDisable() => _flashLeft = 0;

    protected override void Update()
    {
        if (_flashLeft <= 0 || LevelPause.IsOn)
            return;

        _flashLeft = Math.Max(0, _flashLeft - Time.Delta);
        Owner.Flash = _flashLeft / FlashSeconds;
    }
}
