/*
 * Builds the arms once, on waking, under a new Root object, so that turning Root turns them
 * together. FeskBullet calls UpdateRotate after each move, so the arms stand still while the
 * bullet hangs. The angle carries over when the bullet is reused.
 */
namespace Vorn.Bullets;

/// <summary>Gives a bullet turning arms, made of copies of one of its children.</summary>
public sealed class FeskTentacleBullet : Component
{
    public SceneObject m_centerBullet = null!;
    public int m_numOfTentacles = 3;
    public int m_numOfBulletsForOneTentacle = 3;
    public float m_distanceBetweenBullets = 0.5f;
    public bool m_enableCenterBullet = true;
    public FeskUtil.AXIS m_axisMove;
    public float m_rotationSpeed = 90;

    private Transform m_rootTransform = null!;
    private float _angle;

    public void UpdateRotate(float deltaTime)
    {
        _angle += m_rotationSpeed * deltaTime;
        m_rootTransform.LocalRotation = FeskUtil.GetRotation(_angle, m_axisMove);
    }

    protected override void Wake()
    {
        var root = new SceneObject("Root", Owner);
        m_rootTransform = root.Transform;
        // Root already exists at this point, so UpdateRotate still works without arms.
        if (m_numOfTentacles < 2)
        {
            Log.Warning("NumOfTentacles need 2 or more.");
            return;
        }

        for (var tentacle = 0; tentacle < m_numOfTentacles; tentacle++)
        {
            // Three arms point to 0, 120 and 240 degrees; with a distance of 0.5, their links sit
            // 0.5, 1 and 1.5 from the centre.
            var step = FeskUtil.GetDirection(360f / m_numOfTentacles * tentacle, m_axisMove) * m_distanceBetweenBullets;
            for (var link = 1; link <= m_numOfBulletsForOneTentacle; link++)
                m_centerBullet.Clone(root).Transform.LocalPosition += step * link;
        }

        m_centerBullet.SetActive(m_enableCenterBullet);
    }
}
