namespace Vorn.Bosses.Priestess.Parts;

/// <summary>Turns her wheel clockwise, a little faster each time it is started.</summary>
public sealed class PriestessRotationHandler : Component
{
    public float rotationSpeed = 1;
    public float rotationSpeedCoef;

    private readonly RoutineGroup _rotation = new();

    public void InfinityRotation()
    {
        StopRotation();
        rotationSpeed += Math.Max(0, rotationSpeedCoef);
        _rotation.EachFrame(() => true, () => Transform.Rotate(-rotationSpeed * Time.Delta));
    }

    public void StopRotation() => _rotation.StopAll();

    protected override void OnDestroy() => StopRotation();
}
