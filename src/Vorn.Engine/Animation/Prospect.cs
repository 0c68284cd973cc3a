namespace Vorn.Engine.Animation;

/// <summary>An object's local pose at a time to come. <c>Solid</c> is false while it, or a collider of it, is keyed off.</summary>
public record struct Prospect(Vector3 Position, float Angle, Vector3 Scale, bool Solid)
{
    internal bool Take(Channel channel, float value)
    {
        switch (channel.Name)
        {
            case nameof(Transform.LocalPosition): Position = Position.WithElement(channel.Axis, value); break;
            case nameof(Transform.LocalScale): Scale = Scale.WithElement(channel.Axis, value); break;
            case nameof(Transform.LocalAngle): Angle = value; break;
            case nameof(SceneObject.Active) or nameof(Component.Enabled): Solid = value > 0.5f; break;
            default: return false;
        }

        return true;
    }
}
