/*
 * Validates a random pattern's settings, with null meaning it may shoot, and draws its delays.
 */
namespace Vorn.Bullets.Patterns;

/// <summary>The rules that all random patterns keep.</summary>
internal static class RandomSpray
{
    public static string? CannotShoot(int count, float speedMin, float speedMax) =>
        count < 1 || speedMin <= 0 || speedMax <= 0
            ? "Cannot shot because BulletNum or RandomSpeedMin or RandomSpeedMax is not set."
            : null;

    /// <summary>
    /// A range of 0 to 0 gives no delay.
    /// </summary>
    public static float Delay(float min, float max) => min >= 0 && max > 0 ? Chance.Range(min, max) : 0;
}
