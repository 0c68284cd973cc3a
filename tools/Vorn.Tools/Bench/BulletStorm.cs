/*
 * Fills the running scene with a grid of guns that fire without end, and makes the player ignore
 * damage, so the load holds steady while frames are measured.
 */
using Vorn.Bullets.Patterns;

namespace Vorn.Tools.Bench;

/// <summary>Spirals of pooled, curving bullets all over the view, 5,000 at any time, with the cat in their midst.</summary>
internal static class BulletStorm
{
    public const float Lifetime = 5.05f;

    /// <summary>
    /// 25 guns with 4 arms fire every 6 frames, and about 50 volleys live at once: 25 × 4 × 50 =
    /// 5,000.
    /// </summary>
    private const int Side = 5, Arms = 4, FramesBetweenVolleys = 6;

    public static void Raise()
    {
        Core.Instance.PlayerController.IgnoreDamage = true;
        for (int i = 0; i < Side * Side; i++)
        {
            var gun = new SceneObject("Spiral");
            // The grid is centred on the origin, from (-20, -8) to (20, 8).
            gun.Transform.Position = new Vector3((i % Side - Side / 2) * 10, (i / Side - Side / 2) * 4, 0);
            gun.Add(new FeskSpiralMultiShot
            {
                m_bulletPrefab = Assets.Get<Template>("Bullets/Orb"),
                m_bulletNum = int.MaxValue,
                m_spiralWayNum = Arms,
                m_betweenDelay = (FramesBetweenVolleys - 0.5f) * Time.Step,
                m_bulletSpeed = 3,
                m_accelerationTurn = i % 2 == 0 ? 50 : -50,
                m_useAutoRelease = true,
                m_autoReleaseTime = Lifetime,
            }).Shot();
        }
    }
}
