/*
 * Runs one routine each frame between Activate and Deactivate. AimCannon turns the cannon to the
 * crosshair, casts a ray from the aim point to colour the crosshair, moves it to the pointer and
 * fires when the cooldown allows. Deactivate can also clear away the shots in flight.
 */
using Vorn.Bosses.Baphomet.Targets;

namespace Vorn.Bosses.Baphomet.Vornatron;

/// <summary>Follows the pointer with a crosshair and fires at it.</summary>
public sealed class BaphometVornatronCannon : TimedComponent
{
    public int MaxRayDistance = 500;
    public LayerMask TargetMask;
    public Transform? Cannon;

    /// <summary>Shots fly parallel to its forward axis.</summary>
    public Transform AimPoint = null!;

    public bool HoldMouseForFire;
    /// <summary>
    /// Used in turn, so at least one is needed.
    /// </summary>
    public Transform[] FirePoints = [];
    public float FireDelay = 1;
    public Template Projectile = null!;

    /// <summary>Units a frame.</summary>
    public float ProjectileSpeed = 10;

    public float ProjectileDestroyDelay = 5;
    public Template CrosshairPref = null!;
    public Color CrosshairOverTargetColor = Color.Parse("ffeb04");
    public Color CrosshairNoTargetColor = Color.White;

    private VornatronCrosshair? _crosshair;
    private float _fireCooldowm;
    private int _curFirePointIndex;

    public void Activate()
    {
        _crosshair ??= CrosshairPref.Spawn(Core.Instance.UI.MainCanvas.Owner).Require<VornatronCrosshair>();
        // Keeps a second Activate from running two aiming loops, which would count the cooldown
        // down twice a frame.
        Routines.StopAll();
        Routines.EachFrame(() => true, AimCannon);
    }

    public void Deactivate(bool deactivateProjectiles)
    {
        Routines.StopAll();
        if (deactivateProjectiles)
        {
            // Copied to a list first, since deactivating a projectile destroys its object during
            // the loop.
            foreach (var projectile in Stage.FindAll<VornatronCannonProjectile>().ToList())
                projectile.Deactivate();
        }

        if (_crosshair is { Exists: true })
            _crosshair.SetActive(false);
    }

    /// <summary>
    /// Switching the cannon off leaves its shots flying.
    /// </summary>
    protected override void OnDisable() => Deactivate(false);

    // The crosshair hangs in the main canvas, which outlives the scene.
    protected override void OnDestroy()
    {
        if (_crosshair is { Exists: true })
            _crosshair.Owner.Destroy();
    }

    private void AimCannon()
    {
        Cannon?.LookAt(Core.Instance.refs.GeneralCamera.ScreenToWorld(_crosshair!.ScreenPosition.WithZ(MaxRayDistance)));
        UpdateCrosshair(Physics3D.Raycast(AimPoint.Position, AimPoint.Forward, MaxRayDistance, TargetMask));
        // Leaving here also skips the countdown below, so the cooldown stands still while the
        // action is not down.
        if (HoldMouseForFire && !PlayersInput.GetMainActionDown())
            return;

        // Starts at 0, so the first frame to get here fires at once.
        _fireCooldowm -= Time.Delta;
        if (_fireCooldowm > 0)
            return;

        Fire();
        _fireCooldowm = FireDelay;
    }

    private void UpdateCrosshair(RayHit3D hit)
    {
        _crosshair!.ScreenPosition = PlayersInput.MainPlayerPointerPos.XY;
        _crosshair.SetColor(hit.Collider?.Get<IHurted>() is null ? CrosshairNoTargetColor : CrosshairOverTargetColor);
    }

    private void Fire()
    {
        var muzzle = FirePoints[_curFirePointIndex];
        Projectile.Spawn(muzzle.Position).Require<VornatronCannonProjectile>()
            .MoveToDirection(AimPoint.Forward, ProjectileSpeed, ProjectileDestroyDelay);
        muzzle.Owner.GetInParent<VornatronGun>()?.Recoil();
        // Two fire points give 0, 1, 0 and so on.
        _curFirePointIndex = (_curFirePointIndex + 1) % FirePoints.Length;
    }
}
