namespace Vorn.Levels.Decor;

/// <summary>A pupil that follows the cat.</summary>
public sealed class Gaze : Component
{
    /// <summary>How far it may stray from its authored place, sideways and upwards.</summary>
    [Authored] private Vector2 _reach = new(0.7f, 0.25f);

    private Vector3 _rest;

    protected override void Wake() => _rest = Transform.LocalPosition;

    protected override void LateUpdate()
    {
        if (Core.Existing?.PlayerController is not { } cat || Owner.Parent is not { } socket)
        {
            return;
        }

        var towards = (socket.Transform.InverseTransformPoint(cat.Position) - _rest).XY.Normalized;
        var goal = _rest + (towards * _reach).WithZ(0);
        Transform.LocalPosition = Vector3.Lerp(Transform.LocalPosition, goal, Maths.Clamp01(8 * Time.Delta));
    }
}
