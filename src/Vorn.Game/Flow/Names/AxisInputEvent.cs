namespace Vorn.Flow.Names;

/// <summary>An input event of an axis; it has nothing of its own.</summary>
public sealed class AxisInputEvent : BaseInputEvent
{
}
