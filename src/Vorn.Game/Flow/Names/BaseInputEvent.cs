namespace Vorn.Flow.Names;

/// <summary>The settings asset that each kind of input event is.</summary>
public abstract class BaseInputEvent : Asset, IInputEvent
{
}
