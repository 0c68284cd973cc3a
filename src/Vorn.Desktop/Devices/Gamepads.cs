/*
 * Turns SDL's gamepad events into stick and key changes on the InputState it is given, and sends
 * vibration back to the pads. Handle opens a pad when it is plugged in and lists its id, and
 * Rumble goes to the ids on that list. The pads share one stick, so the pad whose axis moved last
 * decides it.
 */
using SDL;
using static SDL.SDL3;
using static SDL.SDL_EventType;

namespace Vorn.Desktop.Devices;

/// <summary>Game controllers: the left stick is the mouse, the main button its button, Start is Escape, and they rumble.</summary>
public sealed unsafe class Gamepads : IVibrator, IDisposable
{
    private const float DeadZone = 0.15f;
    private const ushort LowMotor = 0xB000, HighMotor = 0x7000;

    private readonly List<SDL_JoystickID> _connected = [];

    public Gamepads() => SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);

    public bool IsAvailable => _connected.Count > 0;

    public void Handle(in SDL_Event happening, InputState input)
    {
        switch (happening.Type)
        {
            // The guard does the opening: SDL sends axis and button events only from opened pads,
            // and one that fails to open is not listed.
            case SDL_EVENT_GAMEPAD_ADDED when SDL_OpenGamepad(happening.gdevice.which) is not null:
                _connected.Add(happening.gdevice.which);
                break;
            case SDL_EVENT_GAMEPAD_REMOVED when _connected.Remove(happening.gdevice.which):
                SDL_CloseGamepad(SDL_GetGamepadFromID(happening.gdevice.which));
                // No motion event will come to centre the stick of a pad that is gone.
                input.SetStick(Vector2.Zero);
                break;
            case SDL_EVENT_GAMEPAD_AXIS_MOTION:
                input.SetStick(Tilt(SDL_GetGamepadFromID(happening.gaxis.which)));
                break;
            case SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EVENT_GAMEPAD_BUTTON_UP when KeyOf(happening.gbutton.Button) is { } key:
                input.SetKey(key, happening.gbutton.down);
                break;
        }
    }

    public void Vibrate(int milliseconds)
    {
        // To SDL a length of zero means for ever.
        if (milliseconds > 0)
        {
            Rumble(LowMotor, HighMotor, (uint)milliseconds);
        }
    }

    public void Cancel() => Rumble(0, 0, 0);

    public void Dispose() => SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);

    private static Key? KeyOf(SDL_GamepadButton button) => button switch
    {
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH => Key.MouseLeft,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_START => Key.Escape,
        _ => null,
    };

    private static Vector2 Tilt(SDL_Gamepad* pad)
    {
        // SDL counts a stick pushed down as positive, so Y is negated to make up positive.
        var tilt = new Vector2(
            SDL_GetGamepadAxis(pad, SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX),
            -SDL_GetGamepadAxis(pad, SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY)) / short.MaxValue;
        // The length is rescaled from the edge of the dead zone, so the tilt grows from zero
        // instead of jumping: 0.575 gives (0.575 - 0.15) / 0.85 = 0.5.
        return tilt.Normalized * Maths.InverseLerp(DeadZone, 1, tilt.Length());
    }

    private void Rumble(ushort low, ushort high, uint milliseconds) =>
        _connected.ForEach(id => SDL_RumbleGamepad(SDL_GetGamepadFromID(id), low, high, milliseconds));
}
