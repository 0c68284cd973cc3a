namespace Vorn.Flow.Names;

/// <summary>What a settings asset names as an input event.</summary>
public interface IInputEvent
{
}

public interface IKeyInputEvent : IInputEvent
{
    string KeyEventName { get; }
}
