namespace Vorn.Flow.Names;

/// <summary>A named action and the keys that raise it.</summary>
public sealed class KeyInputEvent : BaseInputEvent, IKeyInputEvent
{
    public string EventName = "";
    public Key[] KeyCodes = [];

    public string KeyEventName => EventName;
}
