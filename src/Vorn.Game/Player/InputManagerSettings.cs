/*
 * Holds the key events that InputManager goes through in Update.
 */
namespace Vorn.Player;

public sealed class InputManagerSettings : Asset
{
    public KeyInputEvent[] KeysEvents = [];
}
