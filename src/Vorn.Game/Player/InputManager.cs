/*
 * Turns key presses and releases into calls to the two handlers, by testing the keys of the
 * configured events whenever Update is called.
 */
namespace Vorn.Player;

public sealed class InputManager : IInputManager
{
    private readonly InputManagerSettings _settings = Assets.Get<InputManagerSettings>("Settings/InputManagerSettings");

    public Action<IKeyInputEvent, Key>? OnKeyDown { get; set; }

    public Action<IKeyInputEvent, Key>? OnKeyUp { get; set; }

    public void Update()
    {
        foreach (var entry in _settings.KeysEvents)
        {
            foreach (var key in entry.KeyCodes)
            {
                // A key listed under two events is reported once for each of them.
                if (Keyboard.Pressed(key))
                {
                    OnKeyDown?.Invoke(entry, key);
                }
                else if (Keyboard.Released(key))
                {
                    OnKeyUp?.Invoke(entry, key);
                }
            }
        }
    }
}
