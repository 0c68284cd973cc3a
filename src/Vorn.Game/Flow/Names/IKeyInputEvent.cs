namespace Vorn.Flow.Names;

public interface IKeyInputEvent
{
    string KeyEventName { get; }
}
