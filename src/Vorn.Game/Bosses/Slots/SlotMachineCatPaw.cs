namespace Vorn.Bosses.Slots;

/// <summary>One paw and its lasers, which are drawn one unit long and pointing down.</summary>
public sealed class SlotMachineCatPaw : Component
{
    private const float LeanDegrees = 45, Droop = 2;

    public List<SceneObject> lasers = [];

    [Authored] private Transform _arm = null!;

    public void SetActiveLasers(bool newActive) => lasers.ForEach(laser => laser.SetActive(newActive));

    public void SetAnimatorTrigger(string triggerHash) => Require<Animator>().SetTrigger(triggerHash);

    /// <param name="heading">Points into the screen. The paw is flat, so it leans for the yaw and sinks for the pitch.</param>
    public void Aim(Vector3 heading, Vector2 target)
    {
        _arm.LocalAngle = -heading.X * LeanDegrees;
        _arm.LocalPosition = new Vector3(0, heading.Y * Droop, 0);
        foreach (var beam in lasers.Select(laser => laser.Transform))
        {
            var reach = target - beam.Position.XY;
            beam.Angle = reach.Angle + 90;
            beam.LocalScale = beam.LocalScale.WithY(reach.Length());
        }
    }
}
