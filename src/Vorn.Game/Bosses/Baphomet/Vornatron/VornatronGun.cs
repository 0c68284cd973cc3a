namespace Vorn.Bosses.Baphomet.Vornatron;

/// <summary>The picture of one barrel. It is flat, so it turns on the screen towards the place being aimed at.</summary>
public sealed class VornatronGun : Component
{
    private const float MaxTurn = 62;

    [Authored] private Transform _aimPoint = null!;

    public void Recoil() => Require<Animator>().SetTrigger("T_Fire");

    protected override void LateUpdate()
    {
        var camera = Core.Instance.refs.GeneralCamera;
        var way = camera.WorldToScreen(_aimPoint.Position + _aimPoint.Forward * 100) - camera.WorldToScreen(Transform.Position);
        Transform.Angle = Math.Clamp(Maths.DeltaAngle(90, way.XY.Angle), -MaxTurn, MaxTurn);
    }
}
