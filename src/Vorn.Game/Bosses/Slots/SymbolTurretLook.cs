namespace Vorn.Bosses.Slots;

/// <summary>Lights a turret up while it fires, so that the player sees what a spin has brought.</summary>
public sealed class SymbolTurretLook : Component
{
    private const float FadePerSecond = 4;

    private static readonly Color Dimmed = Color.Parse("8a78b0");

    [Authored] private Turret _turret = null!;
    [Authored] private Transform _face = null!;
    [Authored] private SceneObject _light = null!;

    protected override void Start() => _face.Angle = 0;

    protected override void Update()
    {
        _light.Alpha = Maths.MoveTowards(_light.Alpha, _turret.turret_active ? 1 : 0, FadePerSecond * Time.Delta);
        Owner.Tint = Color.Lerp(Dimmed, Color.White, _light.Alpha);
    }
}
