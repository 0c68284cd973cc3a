namespace Vorn.Player;

/// <summary>Reports the keys of the named key events.</summary>
public interface IInputManager
{
    Action<IKeyInputEvent, Key>? OnKeyDown { get; set; }

    Action<IKeyInputEvent, Key>? OnKeyUp { get; set; }

    void Update();
}
